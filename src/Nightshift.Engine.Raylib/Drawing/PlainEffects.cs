using Nightshift.Engine.Media.Effects;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>
/// The camera look without shaders, drawn over the 3D view: the tint and darkening
/// multiply the picture, scanlines and the vignette are shaded bands. Saturation,
/// contrast, grain and distortion need the effects shader and are left out here.
/// </summary>
internal static class PlainEffects
{
    public static void Draw(in ScreenEffects fx, int width, int height)
    {
        float dim = Math.Min(1f, fx.Brightness);
        var multiply = new Color(Byte(fx.Tint.R * dim), Byte(fx.Tint.G * dim), Byte(fx.Tint.B * dim), (byte)255);
        if (multiply.R < 255 || multiply.G < 255 || multiply.B < 255)
        {
            BeginBlendMode(BlendMode.Multiplied);
            DrawRectangle(0, 0, width, height, multiply);
            EndBlendMode();
        }

        if (fx.Scanlines > 0.01f && fx.ScanlineCount >= 1f)
        {
            float pitch = height / fx.ScanlineCount;
            var shade = new Color((byte)0, (byte)0, (byte)0, Byte(fx.Scanlines * 0.8f));
            int thickness = Math.Max(1, (int)(pitch / 2f));
            for (float y = pitch / 2f; y < height; y += Math.Max(pitch, 2f))
            {
                DrawRectangle(0, (int)y, width, thickness, shade);
            }
        }

        if (fx.Vignette > 0.01f)
        {
            var edge = new Color((byte)0, (byte)0, (byte)0, Byte(fx.Vignette));
            var clear = new Color((byte)0, (byte)0, (byte)0, (byte)0);
            int bandX = width / 4, bandY = height / 4;
            DrawRectangleGradientH(0, 0, bandX, height, edge, clear);
            DrawRectangleGradientH(width - bandX, 0, bandX, height, clear, edge);
            DrawRectangleGradientV(0, 0, width, bandY, edge, clear);
            DrawRectangleGradientV(0, height - bandY, width, bandY, clear, edge);
        }
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
