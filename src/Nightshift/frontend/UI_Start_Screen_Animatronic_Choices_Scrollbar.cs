using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Frontend;

/// <summary>
/// Keeps the character list scrolled to the top whenever the choice panel opens. Here an
/// element comes into view exactly when its panel becomes active, so the activation hook
/// covers both.
/// </summary>
public sealed class UI_Start_Screen_Animatronic_Choices_Scrollbar : Behaviour
{
    public Scrollbar? scrollbar;

    protected override void Start() => to_top();

    protected override void OnEnable() => to_top();

    private void to_top()
    {
        if (scrollbar is not null)
        {
            scrollbar.Value = 1f;
        }
    }
}
