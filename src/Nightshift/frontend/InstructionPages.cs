using Nightshift.Audio;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Frontend;

/// <summary>
/// The pages of the instructions: one shows at a time, the page buttons turn them (each
/// stops at its end, greyed there), and the label counts them as "1 / 3". The instructions
/// open at their first page on every visit.
/// </summary>
public sealed class InstructionPages : Behaviour
{
    public List<SceneObject> Pages = new();
    public Label? PageLabel;
    public Button? PreviousButton;
    public Button? NextButton;
    public Game_Sound_Effects_Manager? Sounds;

    /// <summary>The page on show, counted from 0.</summary>
    public int Current { get; private set; }

    /// <summary>Shows page <paramref name="page"/>, held to the pages there are, and hides the others.</summary>
    public void Show(int page)
    {
        Current = Math.Clamp(page, 0, Math.Max(0, Pages.Count - 1));
        for (int i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Current);
        }

        if (PageLabel is not null)
        {
            PageLabel.Text = $"{Current + 1} / {Math.Max(1, Pages.Count)}";
        }

        if (PreviousButton is not null)
        {
            PreviousButton.Interactable = Current > 0;
        }

        if (NextButton is not null)
        {
            NextButton.Interactable = Current < Pages.Count - 1;
        }
    }

    public void ShowNext() => Turn(Current + 1);

    public void ShowPrevious() => Turn(Current - 1);

    protected override void OnEnable() => Show(0);

    private void Turn(int page)
    {
        Show(page);
        Sounds?.create_sound_effect(Clip_Names.Button_Press, 1f);
    }
}
