using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 0: the front end. For now it is the title card: a dark corridor under one
/// failing bulb, with the game's name over it.
/// </summary>
public static class FrontendScene
{
    private static readonly Color WallColor = Color.FromHex(0x2A2F36);
    private static readonly Color FloorColor = Color.FromHex(0x1B1C1F);
    private static readonly Color TileColor = Color.FromHex(0x2C2B28);

    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Menu_Camera");
        camera.Transform.Position = new Vector3(0f, 1.6f, -4.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 4f));
        var view = camera.AddComponent<Camera>();
        view.Background = Color.FromHex(0x050507);
        view.FieldOfView = 55f;

        var corridor = scene.CreateObject("Corridor");
        Slab(corridor, "Floor", new Vector3(0, -0.05f, 4), new Vector3(4, 0.1f, 16), FloorColor);
        Slab(corridor, "Ceiling", new Vector3(0, 3.05f, 4), new Vector3(4, 0.1f, 16), FloorColor);
        Slab(corridor, "Wall_Left", new Vector3(-2.05f, 1.5f, 4), new Vector3(0.1f, 3, 16), WallColor);
        Slab(corridor, "Wall_Right", new Vector3(2.05f, 1.5f, 4), new Vector3(0.1f, 3, 16), WallColor);
        Slab(corridor, "Wall_End", new Vector3(0, 1.5f, 11.5f), new Vector3(4, 3, 0.1f), WallColor * 0.6f);
        for (int i = 0; i < 8; i++)
        {
            // A checker strip down the middle of the floor, the one pattern of the place.
            Slab(corridor, $"Tile_{i}", new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 0.01f, -1 + (i * 1.5f)), new Vector3(0.6f, 0.02f, 0.6f), TileColor);
        }

        var door = scene.CreateObject("Far_Door", corridor);
        Slab(door, "Leaf", new Vector3(0, 1.1f, 11.4f), new Vector3(1.2f, 2.2f, 0.1f), Color.FromHex(0x3D2B22));
        Slab(door, "Window", new Vector3(0, 1.6f, 11.34f), new Vector3(0.5f, 0.4f, 0.02f), Color.FromHex(0x0C1014), emission: Color.FromHex(0x0A1A22));

        var lamp = scene.CreateObject("Ceiling_Lamp", corridor);
        lamp.Transform.Position = new Vector3(0, 2.85f, 3f);
        var bulb = lamp.CreateChild("Bulb");
        bulb.Transform.LocalScale = new Vector3(0.9f, 0.12f, 0.3f);
        var bulbRenderer = bulb.AddComponent<MeshRenderer>();
        bulbRenderer.Shape = PrimitiveShape.Box;
        bulbRenderer.Material = Material.Glowing(Color.FromHex(0xFFE9B0), 0.6f);
        var flicker = lamp.AddComponent<Lamp_Flicker>();
        flicker.bulb = bulbRenderer;

        var canvas = scene.CreateObject("Title_Canvas");
        canvas.AddComponent<RectTransform>().Stretched();
        Text(canvas, "Title", "夜班", new Vector2(0, 250), 150, Color.FromHex(0xE8DCC0));
        Text(canvas, "Subtitle", "NIGHTSHIFT", new Vector2(0, 140), 48, Color.FromHex(0x9A8F7A));
        Text(canvas, "Tagline", "坚持到早上六点。", new Vector2(0, -420), 40, Color.FromHex(0x7A7262));
    }

    private static void Slab(SceneObject parent, string name, Vector3 position, Vector3 size, Color color, Color? emission = null)
    {
        var slab = parent.CreateChild(name);
        slab.Transform.LocalPosition = position;
        slab.Transform.LocalScale = size;
        slab.AddComponent<MeshRenderer>().Material = new Material(color, emission);
    }

    private static void Text(SceneObject parent, string name, string text, Vector2 position, float size, Color color)
    {
        var node = parent.CreateChild(name);
        node.AddComponent<RectTransform>().Centered(position, new Vector2(1600, size * 1.4f));
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
    }
}
