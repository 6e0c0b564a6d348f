using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// One of the thrower's balloons, a screen element: a rubber ellipse with a shine, a knot and
/// a string, floating in three frames of a slow squash and stretch, and bursting in three
/// frames of a ragged ring of shards flying apart. The rubber, the knot and the shards take
/// the balloon's colour; the shine and the string keep their own. The element's own
/// rectangle is the rubber, and only it takes the click.
/// </summary>
public static class Puffkin_Balloon_Template
{
    /// <summary>The balloon's rubber, in reference units: about a twentieth of the picture's width.</summary>
    public static readonly Vector2 Size = new(104f, 126f);

    public static readonly Template template = new("Puffkin_Balloon", Build);

    // The floating frames: widths and heights of the rubber, a slow breath in and out.
    private static readonly Vector2[] breaths = [new(104f, 126f), new(112f, 118f), new(98f, 132f)];

    // The bursting frames: how far the shards have flown and how big they still are.
    private static readonly (float Radius, float Shard)[] bursts = [(34f, 30f), (56f, 22f), (76f, 13f)];

    private static readonly Color String = Color.FromHex(0xE8E4DA);
    private static readonly Color Shine = Color.White.WithAlpha(0.55f);

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>().Centered(Vector2.Zero, Size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        hit.Shape = ImageShape.Ellipse;
        var balloon = root.AddComponent<Puffkin_Balloon>();
        balloon.balloon_rect_trans = rect;

        var idle = new List<RectTransform>();
        for (int i = 0; i < breaths.Length; i++)
        {
            var frame = Widgets.AddRect(root, "Float_" + i, Vector2.Zero, Size);
            var size = breaths[i];
            var rubber = Picture(frame, "Rubber", Vector2.Zero, size, Color.FromHex(0xFF3B5C), ImageShape.Ellipse);
            balloon.tinted_images.Add(rubber);
            Picture(frame, "Shine", new Vector2(-size.X * 0.2f, size.Y * 0.2f), new Vector2(size.X * 0.22f, size.Y * 0.3f), Shine, ImageShape.Ellipse);
            balloon.tinted_images.Add(Picture(frame, "Knot", new Vector2(0f, (-size.Y / 2f) - 5f), new Vector2(16f, 12f), Color.FromHex(0xFF3B5C), ImageShape.Ellipse));
            Picture(frame, "String", new Vector2(i == 1 ? 3f : -2f, (-size.Y / 2f) - 55f), new Vector2(3f, 96f), String, ImageShape.Rectangle);
            frame.SceneObject.SetActive(i == 0);
            idle.Add(frame);
        }

        var popped = new List<RectTransform>();
        for (int i = 0; i < bursts.Length; i++)
        {
            var frame = Widgets.AddRect(root, "Burst_" + i, Vector2.Zero, Size);
            var (radius, shard) = bursts[i];
            for (int k = 0; k < 9; k++)
            {
                // A ragged ring: each shard at its own angle and distance, long or squat.
                float angle = (k * 40f) + ((k * 17) % 13);
                float rad = angle * MathF.PI / 180f;
                float reach = radius * (0.8f + ((k * 7 % 5) * 0.1f));
                var at = new Vector2(MathF.Cos(rad) * reach, MathF.Sin(rad) * reach);
                var size = k % 2 == 0 ? new Vector2(shard, shard * 0.55f) : new Vector2(shard * 0.6f, shard);
                balloon.tinted_images.Add(Picture(frame, "Shard", at, size, Color.FromHex(0xFF3B5C), k % 3 == 0 ? ImageShape.Rectangle : ImageShape.Ellipse));
            }

            frame.SceneObject.SetActive(false);
            popped.Add(frame);
        }

        balloon.idle_animation_sprites = [.. idle];
        balloon.popped_animation_sprites = [.. popped];
    }

    private static Image Picture(RectTransform frame, string name, Vector2 at, Vector2 size, Color colour, ImageShape shape)
    {
        var image = Widgets.AddPanel(frame.SceneObject, name, at, size, colour);
        image.Shape = shape;
        image.AcceptsPointer = false;
        return image;
    }
}
