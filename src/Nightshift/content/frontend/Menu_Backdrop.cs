using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;

namespace Nightshift.Content.Frontend;

/// <summary>
/// What lies behind the menus: a dim corridor in fog, a failing tube lamp over the spot at
/// the right where the title's character stands, and a far door with a cold window.
/// </summary>
public static class Menu_Backdrop
{
    private static readonly Color Wall_Color = Color.FromHex(0x2A2F36);
    private static readonly Color Floor_Color = Color.FromHex(0x1B1C1F);
    private static readonly Color Tile_Color = Color.FromHex(0x34322D);
    private static readonly Color Background = Color.FromHex(0x040406);

    /// <summary>Where the title's character stands: to the right of the menu column, under the lamp.</summary>
    public static readonly Vector3 Character_Spot = new(0.95f, 0f, 1.6f);

    /// <summary>Builds the corridor and returns the object the title's character is created under.</summary>
    public static SceneObject Build(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        lighting.Ambient = Color.FromHex(0x1A1B22);
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = 0.12f;
        lighting.FogColor = Background;

        var camera = scene.CreateObject("Menu_Camera");
        camera.Transform.Position = new Vector3(0f, 1.6f, -3.6f);
        camera.Transform.LookAt(new Vector3(0.2f, 1.25f, 4f));
        var view = camera.AddComponent<Camera>();
        view.Background = Background;
        view.FieldOfView = 55f;

        var corridor = scene.CreateObject("Corridor");
        Slab(corridor, "Floor", new Vector3(0, -0.05f, 4), new Vector3(4, 0.1f, 16), Floor_Color);
        Slab(corridor, "Ceiling", new Vector3(0, 3.05f, 4), new Vector3(4, 0.1f, 16), Floor_Color);
        Slab(corridor, "Wall_Left", new Vector3(-2.05f, 1.5f, 4), new Vector3(0.1f, 3, 16), Wall_Color);
        Slab(corridor, "Wall_Right", new Vector3(2.05f, 1.5f, 4), new Vector3(0.1f, 3, 16), Wall_Color);
        Slab(corridor, "Wall_End", new Vector3(0, 1.5f, 11.5f), new Vector3(4, 3, 0.1f), Wall_Color * 0.6f);
        for (int i = 0; i < 8; i++)
        {
            // A checker strip down the middle of the floor, the one pattern of the place.
            Slab(corridor, $"Tile_{i}", new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 0.01f, -1 + (i * 1.5f)), new Vector3(0.6f, 0.02f, 0.6f), Tile_Color);
        }

        var door = corridor.CreateChild("Far_Door");
        Slab(door, "Leaf", new Vector3(0, 1.1f, 11.4f), new Vector3(1.2f, 2.2f, 0.1f), Color.FromHex(0x3D2B22));
        Slab(door, "Window", new Vector3(0, 1.6f, 11.34f), new Vector3(0.5f, 0.4f, 0.02f), Color.FromHex(0x0C1014), emission: Color.FromHex(0x0A1A22));

        var lamp = corridor.CreateChild("Ceiling_Lamp");
        lamp.Transform.Position = new Vector3(Character_Spot.X, 2.85f, Character_Spot.Z);
        var bulb = lamp.CreateChild("Bulb");
        bulb.Transform.LocalScale = new Vector3(0.9f, 0.12f, 0.3f);
        var bulbRenderer = bulb.AddComponent<MeshRenderer>();
        bulbRenderer.Shape = PrimitiveShape.Box;
        bulbRenderer.Material = Material.Glowing(Color.FromHex(0xFFE9B0), 0.6f);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = Color.FromHex(0xFFD9A8);
        light.Intensity = 1.6f;
        light.Range = 5.5f;
        var flicker = lamp.AddComponent<Lamp_Flicker>();
        flicker.bulb = bulbRenderer;
        flicker.lamp_light = light;
        flicker.lit_intensity = light.Intensity;

        // A worn mark on the floor where the character stands.
        Slab(corridor, "Spot_Mark", Character_Spot + new Vector3(0, 0.012f, 0), new Vector3(0.9f, 0.01f, 0.9f), Color.FromHex(0x2A2621));

        var spot = scene.CreateObject("Title_Character_Spot");
        spot.Transform.Position = Character_Spot;
        spot.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        return spot;
    }

    private static void Slab(SceneObject parent, string name, Vector3 position, Vector3 size, Color color, Color? emission = null)
    {
        var slab = parent.CreateChild(name);
        slab.Transform.LocalPosition = position;
        slab.Transform.LocalScale = size;
        slab.AddComponent<MeshRenderer>().Material = new Material(color, emission);
    }
}
