namespace Nightshift.Engine.Platform;

/// <summary>A clipboard of the run's own, for headless runs and tests: it holds what was last put on it.</summary>
public sealed class ClipboardRecord : IClipboard
{
    public string Text { get; set; } = string.Empty;

    public string GetText() => Text;

    public void SetText(string text) => Text = text;
}
