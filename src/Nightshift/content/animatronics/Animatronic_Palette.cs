using Nightshift.Engine.Rendering;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// A character's colours. A shadow palette is near-black all over with eyes that burn, and
/// its model leaves off the costume (hat, tie, patch) so that only the shape shows. The
/// colours are given; the materials made of them are named after them.
/// </summary>
public sealed record Animatronic_Palette(Color fur, Color accent, Color dark, Color trim, Color eye, float eye_glow, bool shadow)
{
    public Material FurMaterial => Material.Solid(fur);

    public Material AccentMaterial => Material.Solid(accent);

    public Material DarkMaterial => Material.Solid(dark);

    public Material TrimMaterial => Material.Solid(trim);

    /// <summary>A shadow's grin glows with its eyes; an ordinary mouth is just dark.</summary>
    public Material MouthMaterial => shadow ? Material.Glowing(eye, eye_glow * 0.6f) : Material.Solid(dark);

    /// <summary>The near-black coat every shadow wears, with eyes of <paramref name="eye"/>.</summary>
    public static Animatronic_Palette ShadowPalette(Color eye) =>
        new(Color.FromHex(0x131318), Color.FromHex(0x1C1C24), Color.FromHex(0x08080A), Color.FromHex(0x24242E), eye, 2.4f, true);
}
