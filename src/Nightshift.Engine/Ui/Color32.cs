using Nightshift.Engine.Rendering;

namespace Nightshift.Engine.Ui;

/// <summary>A colour with 8-bit channels, as colour pickers give them; converts to <see cref="Color"/> wherever one is wanted.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static Color32 From(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
