/*
 * Passes clipboard reads and writes straight to Raylib, turning a null read into an empty string.
 */
using Nightshift.Engine.Platform;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Platform;

/// <summary>The desktop's clipboard, through the window.</summary>
public sealed class SystemClipboard : IClipboard
{
    public string GetText() => GetClipboardText_() ?? string.Empty;

    public void SetText(string text) => SetClipboardText(text);
}
