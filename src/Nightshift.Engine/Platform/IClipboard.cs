namespace Nightshift.Engine.Platform;

/// <summary>The system's clipboard, which text fields paste from (Ctrl+V, Shift+Insert).</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when there is none.</summary>
    string GetText();

    void SetText(string text);
}
