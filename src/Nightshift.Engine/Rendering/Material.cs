namespace Nightshift.Engine.Rendering;

/// <summary>How a surface looks: its base colour and how much light it gives off itself.</summary>
public sealed class Material
{
    public Material(Color color, Color? emission = null)
    {
        Color = color;
        Emission = emission ?? Color.Black;
    }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off regardless of the lights around it (eyes, bulbs, screens).</summary>
    public Color Emission { get; set; }

    /// <summary>An unlit surface shows its colour as it is, ignoring lights and fog.</summary>
    public bool Unlit { get; set; }

    public static Material Solid(Color color) => new(color);

    public static Material Glowing(Color color, float strength = 1f) => new(color, color * strength);
}
