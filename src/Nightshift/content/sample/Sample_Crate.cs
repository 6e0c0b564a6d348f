using Nightshift.Engine.Input;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Sample;

/// <summary>
/// A crate in the sample's 3D view that answers the pointer: it glows while the pointer
/// is over it (through the interface it is not, when a panel covers it) and logs a press.
/// </summary>
public sealed class Sample_Crate : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerOverHandler, IPointerDownHandler
{
    public MeshRenderer? body;
    public Color idle_color = Color.FromHex(0x6B4A2E);
    public Color hover_color = Color.FromHex(0xC98A48);
    public bool is_mouse_over;
    public int presses;

    public void OnPointerEnter(PointerEvent pointer) => Paint(hover_color);

    public void OnPointerExit(PointerEvent pointer)
    {
        is_mouse_over = false;
        Paint(idle_color);
    }

    public void OnPointerOver(PointerEvent pointer) => is_mouse_over = true;

    public void OnPointerDown(PointerEvent pointer)
    {
        presses++;
        Log.Info($"sample: crate pressed ({presses})");
    }

    protected override void Start() => Paint(idle_color);

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, 1, 0), 20f * Time.DeltaTime);

    private void Paint(Color color)
    {
        if (body is not null)
        {
            body.Material.Color = color;
        }
    }
}
