using Nightshift.Engine.Input;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Input;

/// <summary>Writes every pointer event it hears into a journal, tagged with its object's name.</summary>
public sealed class PointerProbe : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerOverHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Journal { get; set; } = new();

    /// <summary>Leave out the every-frame over notices, which drown the rest in sequence tests.</summary>
    public bool RecordOver { get; set; }

    public void OnPointerEnter(PointerEvent pointer) => Journal.Add($"{Name}.enter");

    public void OnPointerExit(PointerEvent pointer) => Journal.Add($"{Name}.exit");

    public void OnPointerOver(PointerEvent pointer)
    {
        if (RecordOver)
        {
            Journal.Add($"{Name}.over");
        }
    }

    public void OnPointerDown(PointerEvent pointer) => Journal.Add($"{Name}.down");

    public void OnPointerUp(PointerEvent pointer) => Journal.Add($"{Name}.up");

    public void OnPointerClick(PointerEvent pointer) => Journal.Add($"{Name}.click");
}
