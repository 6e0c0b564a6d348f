/*
 * Assembles a whole scene in code from scaled slabs, lamps, labels and sounds, and leaves what
 * happens afterwards to the components it attaches. Build sets fog and ambient light, then calls
 * the part builders, which return only what must stay reachable: the effect volume with its two
 * looks, the stage, and some of the lamps. The director is wired last, because it is handed
 * references gathered from those steps. Slab, Lamp and Text are the shared helpers that turn plain
 * numbers into objects. Positions assume a floor surface at y = 0 and a room that starts at z =
 * -3.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Scenes.Media_Sample;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;

namespace Nightshift.Content.Scenes;

/// <summary>
/// A developer scene (--scene 91) that shows the media toolkit at work: a dark backstage
/// room with a character on a small stage, lit by a stuttering ceiling lamp, a cold
/// spot and a red door light, seen through a camera with film grain and a swappable
/// look, with a drone under it and every synthesised sound played in turn.
/// </summary>
public static class MediaSampleScene
{
    private static readonly Color Wall = Color.FromHex(0x3A3F46);
    private static readonly Color FloorDark = Color.FromHex(0x1C1C20);
    private static readonly Color FloorLight = Color.FromHex(0x8C8578);
    private static readonly Color Wood = Color.FromHex(0x4A2F1E);
    private static readonly Color Curtain = Color.FromHex(0x5C1018);
    private static readonly Color Background = Color.FromHex(0x040406);

    private const float RoomHalfWidth = 3.2f;
    /// <summary>
    /// Measured from z = -3 towards +Z. The back wall, door, stage and clutter use literal z
    /// values, so a new depth means moving them by hand.
    /// </summary>
    private const float RoomDepth = 6f;
    private const float RoomHeight = 3.2f;
    private const float Tile = 0.8f;

    public static void Build(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        lighting.Ambient = Color.FromHex(0x15161C);
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = 0.09f;
        lighting.FogColor = Background;

        // The volume and both looks are kept here only to be passed on to the director further
        // down.
        var (volume, feed, office) = Build_Camera(scene);
        Build_Room(scene);
        var stage = Build_Stage(scene);
        var model = stage.Instantiate(Sample_Animatronic.template);
        // The platform is 0.3 thick and rests on the floor, so this height puts the model's origin
        // on its top surface.
        model.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var (ceilingLight, ceilingBulb, doorLight) = Build_Lamps(scene);

        var sounds = scene.CreateObject("Sounds");
        var drone = sounds.AddComponent<AudioSource>();
        drone.Clip = Clip_Library.get_clip(Clip_Names.Ambience_Drone);
        drone.Volume = 0.5f;
        drone.Loop = true;
        drone.PlayOnStart = true;
        // The speaker sits on the model, while the sounds object it is given also holds the drone
        // and the director.
        model.AddComponent<Sample_Cue_Speaker>().sound_parent = sounds;

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<RectTransform>().Stretched();
        Text(canvas, "Title", "媒体样例", new Vector2(-920, 500), 60, Color.FromHex(0xE8DCC0));
        Text(canvas, "Subtitle", "动画、灯光、画面效果与合成声音", new Vector2(-920, 430), 34, Color.FromHex(0x9A8F7A));

        var director = sounds.AddComponent<Media_Sample_Director>();
        director.animator = model.GetComponent<Engine.Media.Animation.Animator>();
        director.effects_volume = volume;
        director.feed_profile = feed;
        director.office_profile = office;
        director.door_light = doorLight;
        director.ceiling_light = ceilingLight;
        director.ceiling_bulb = ceilingBulb;
        // The four status lines start empty. They are 55 apart and each box is 36 * 1.4 = 50.4
        // high, so they stack without overlapping.
        director.animation_label = Text(canvas, "Animation", string.Empty, new Vector2(-920, -300), 36, Color.FromHex(0xD8CDB4));
        director.sound_label = Text(canvas, "Sound", string.Empty, new Vector2(-920, -355), 36, Color.FromHex(0xD8CDB4));
        director.look_label = Text(canvas, "Look", string.Empty, new Vector2(-920, -410), 36, Color.FromHex(0xD8CDB4));
        director.door_label = Text(canvas, "Door", string.Empty, new Vector2(-920, -465), 36, Color.FromHex(0xD8CDB4));
    }

    /// <summary>The view, its own lens profile and film grain, and the scene volume whose look the director swaps.</summary>
    private static (EffectVolume, EffectProfile, EffectProfile) Build_Camera(Scene scene)
    {
        var rig = scene.CreateObject("Sample_Camera");
        rig.Transform.Position = new Vector3(0f, 1.65f, -3.4f);
        // LookAt works from the current position, so the position is set first. The aim falls 0.3
        // over 6 units of depth, a tilt of about 3 degrees down.
        rig.Transform.LookAt(new Vector3(0f, 1.35f, 2.6f));
        var camera = rig.AddComponent<Camera>();
        camera.Background = Background;
        camera.FieldOfView = 58f;

        // These settings belong to the camera itself, so they stay in place whichever look the
        // scene volume carries.
        var lens = new EffectProfile("镜头") { Vignette = 0.35f, Distortion = 0.15f };
        var effects = rig.AddComponent<EffectCamera>().AddProfile(lens);
        effects.FilmGrain.Enabled = true;

        var feed = new EffectProfile("监控画面")
        {
            Tint = Color.FromHex(0xB8FFC8),
            Saturation = 0.35f,
            Contrast = 1.15f,
            Brightness = 1.25f,
            Grain = 0.06f,
            Scanlines = 0.3f,
            ScanlineCount = 270f,
            Vignette = 0.25f,
            Distortion = 0.2f,
        };
        var office = new EffectProfile("办公室") { Tint = Color.FromHex(0xFFE8D0), Saturation = 0.85f, Brightness = 1.1f, Vignette = 0.2f };

        var volume = scene.CreateObject("Effects_Volume").AddComponent<EffectVolume>();
        // The scene opens with the feed look; the office look is only returned, ready to be put in
        // its place.
        volume.Profile = feed;
        return (volume, feed, office);
    }

    private static void Build_Room(Scene scene)
    {
        var room = scene.CreateObject("Room");
        // Keeps the front edge at z = -3 when the depth changes: 6 / 2 - 3 = 0 now. Ceiling and
        // side walls are one unit longer than the room, reaching from -3.5 to 3.5, which takes in
        // the camera at -3.4.
        float midZ = RoomDepth / 2f - 3f;
        Slab(room, "Ceiling", new Vector3(0, RoomHeight + 0.05f, midZ), new Vector3(RoomHalfWidth * 2, 0.1f, RoomDepth + 1), FloorDark);
        // Half the wall's 0.1 thickness is added to the offset, so its inner face lies exactly at
        // the room's half width. The right wall and the ceiling follow the same rule.
        Slab(room, "Wall_Left", new Vector3(-RoomHalfWidth - 0.05f, RoomHeight / 2, midZ), new Vector3(0.1f, RoomHeight, RoomDepth + 1), Wall);
        Slab(room, "Wall_Right", new Vector3(RoomHalfWidth + 0.05f, RoomHeight / 2, midZ), new Vector3(0.1f, RoomHeight, RoomDepth + 1), Wall);
        Slab(room, "Wall_Back", new Vector3(0, RoomHeight / 2, 3.05f), new Vector3(RoomHalfWidth * 2, RoomHeight, 0.1f), Wall * 0.8f);

        // The checkered floor of every pizzeria backstage, in large tiles.
        var floor = room.CreateChild("Floor");
        // The cast drops any fraction, so only whole tiles are laid; across the room 6.4 / 0.8
        // gives 8 columns.
        int across = (int)(RoomHalfWidth * 2 / Tile), along = (int)(RoomDepth / Tile);
        for (int x = 0; x < across; x++)
        {
            for (int z = 0; z < along; z++)
            {
                // The half tile turns a corner into a centre: tile 0,0 sits at x = -3.2 + 0.4 =
                // -2.8 and z = -2.6. Sinking it by half its thickness brings its top to y = 0.
                var position = new Vector3(-RoomHalfWidth + ((x + 0.5f) * Tile), -0.05f, -3f + ((z + 0.5f) * Tile));
                // An even sum of the indices is dark, an odd one light, so tiles sharing an edge
                // differ: 0,0 is dark and 0,1 is light.
                Slab(floor, $"Tile_{x}_{z}", position, new Vector3(Tile, 0.1f, Tile), (x + z) % 2 == 0 ? FloorDark : FloorLight);
            }
        }

        // A door in the right wall, with the sign over it.
        Slab(room, "Door", new Vector3(RoomHalfWidth - 0.02f, 1.05f, 0.1f), new Vector3(0.06f, 2.1f, 1.0f), Color.FromHex(0x2B2F33));
        // The door's face is at x = 3.15 and the pane reaches from there to 3.13, so it stands
        // just proud of the door instead of being buried in it.
        Slab(room, "Door_Window", new Vector3(RoomHalfWidth - 0.06f, 1.55f, 0.1f), new Vector3(0.02f, 0.35f, 0.4f), Color.FromHex(0x0A0E12), Color.FromHex(0x06121A));
        Slab(room, "Exit_Sign", new Vector3(RoomHalfWidth - 0.06f, 2.45f, 0.1f), new Vector3(0.04f, 0.18f, 0.5f), Color.FromHex(0x20FF60), Color.FromHex(0x20FF60) * 0.9f);

        // Clutter: a stack of boxes and a table with a dead monitor.
        Slab(room, "Box_1", new Vector3(-2.5f, 0.3f, 1.8f), new Vector3(0.6f, 0.6f, 0.6f), Color.FromHex(0x6B5235));
        // Its centre is half its own height above the first box's top: 0.6 + 0.25 = 0.85.
        Slab(room, "Box_2", new Vector3(-2.45f, 0.85f, 1.75f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromHex(0x7A5E3D));
        Slab(room, "Table", new Vector3(2.2f, 0.75f, 1.2f), new Vector3(1.2f, 0.06f, 0.7f), Wood);
        Slab(room, "Table_Leg", new Vector3(2.2f, 0.37f, 1.2f), new Vector3(0.1f, 0.74f, 0.1f), Wood * 0.7f);
        Slab(room, "Monitor", new Vector3(2.2f, 1.0f, 1.3f), new Vector3(0.5f, 0.4f, 0.35f), Color.FromHex(0x22262A), Color.FromHex(0x0A1A10));
    }

    private static SceneObject Build_Stage(Scene scene)
    {
        var stage = scene.CreateObject("Stage");
        // The slabs below and the model are placed relative to this point, so moving the stage
        // carries them along; the spot's aim in Build_Lamps repeats the 1.6 and has to follow by
        // hand.
        stage.Transform.Position = new Vector3(0f, 0f, 1.6f);
        Slab(stage, "Platform", new Vector3(0, 0.15f, 0), new Vector3(3.2f, 0.3f, 1.8f), Wood);
        // Stands 0.01 in front of the platform and slightly above it, so the strip's faces do not
        // coincide with the wood's.
        Slab(stage, "Edge", new Vector3(0, 0.31f, -0.88f), new Vector3(3.2f, 0.03f, 0.06f), Color.FromHex(0xC9A227), Color.FromHex(0x302608));
        // A height of 2.9 centred at 1.75 starts at 0.3, the platform's top. The curtains' inner
        // edges lie at x = -1.2 and 1.2, where the 2.4 wide backdrop behind them ends.
        Slab(stage, "Curtain_Left", new Vector3(-1.45f, 1.75f, 0.75f), new Vector3(0.5f, 2.9f, 0.12f), Curtain);
        Slab(stage, "Curtain_Right", new Vector3(1.45f, 1.75f, 0.75f), new Vector3(0.5f, 2.9f, 0.12f), Curtain);
        Slab(stage, "Backdrop", new Vector3(0, 1.75f, 0.85f), new Vector3(2.4f, 2.9f, 0.05f), Curtain * 0.45f);
        return stage;
    }

    /// <summary>The ceiling lamp, the cold spot on the stage, the red door light and the sign's glow.</summary>
    private static (Light, MeshRenderer, SceneObject) Build_Lamps(Scene scene)
    {
        var lamps = scene.CreateObject("Lamps");

        var ceiling = lamps.CreateChild("Ceiling_Lamp");
        ceiling.Transform.Position = new Vector3(0f, RoomHeight - 0.2f, -0.6f);
        var ceilingLight = Lamp(ceiling, LightKind.Point, Color.FromHex(0xFFD9A8), 1.5f, 6.5f);
        // The visible bulb is a child, so flattening it leaves the light's own object unscaled.
        // Light and bulb renderer are both returned, letting the director change the glow along
        // with the light.
        var bulb = ceiling.CreateChild("Bulb");
        bulb.Transform.LocalScale = new Vector3(0.7f, 0.08f, 0.25f);
        var bulbRenderer = bulb.AddComponent<MeshRenderer>();
        bulbRenderer.Material = Material.Glowing(Color.FromHex(0xFFE2B0), 0.9f);

        var spot = lamps.CreateChild("Stage_Spot");
        spot.Transform.Position = new Vector3(0.6f, RoomHeight - 0.1f, -1.2f);
        // Aims at a point 1.5 above the floor over the stage's centre. That is about 3.3 units
        // away, well inside the range of 7.5.
        spot.Transform.LookAt(new Vector3(0f, 1.5f, 1.6f));
        var spotLight = Lamp(spot, LightKind.Spot, Color.FromHex(0xC4D6FF), 2.4f, 7.5f);
        // Lamp leaves the cone angle alone, so a spot has to set it afterwards.
        spotLight.SpotAngle = 38f;
        var housing = spot.CreateChild("Housing");
        // As a child of the spot the housing shares its rotation, so the longer z side lies along
        // the beam.
        housing.Transform.LocalScale = new Vector3(0.22f, 0.22f, 0.3f);
        housing.AddComponent<MeshRenderer>().Material = new Material(Color.FromHex(0x15171A), Color.FromHex(0x9AB0E0) * 0.5f);

        // The object is returned rather than its light, so the holder can reach the light and the
        // bulb beneath it together.
        var door = lamps.CreateChild("Door_Light");
        door.Transform.Position = new Vector3(RoomHalfWidth - 0.25f, 2.25f, 0.75f);
        Lamp(door, LightKind.Point, Color.FromHex(0xFF3A26), 3f, 3.5f);
        var doorBulb = door.CreateChild("Bulb");
        doorBulb.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.12f);
        doorBulb.AddComponent<MeshRenderer>().Material = Material.Glowing(Color.FromHex(0xFF4A30), 1.2f);
        doorBulb.GetComponent<MeshRenderer>()!.Shape = PrimitiveShape.Sphere;

        var sign = lamps.CreateChild("Exit_Glow");
        sign.Transform.Position = new Vector3(RoomHalfWidth - 0.3f, 2.45f, 0.1f);
        Lamp(sign, LightKind.Point, Color.FromHex(0x30FF70), 0.6f, 1.8f);
        return (ceilingLight, bulbRenderer, door);
    }

    private static Light Lamp(SceneObject holder, LightKind kind, Color color, float intensity, float range)
    {
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    /// <summary>
    /// Position is the slab's centre and size becomes its local scale. The parents used here are
    /// unscaled, so the numbers are plain scene units; a scaled parent would stretch both. Without
    /// an emission colour, null goes to the material.
    /// </summary>
    private static void Slab(SceneObject parent, string name, Vector3 position, Vector3 size, Color color, Color? emission = null)
    {
        var slab = parent.CreateChild(name);
        slab.Transform.LocalPosition = position;
        slab.Transform.LocalScale = size;
        slab.AddComponent<MeshRenderer>().Material = new Material(color, emission);
    }

    private static Label Text(SceneObject parent, string name, string text, Vector2 topLeft, float size, Color color)
    {
        var node = parent.CreateChild(name);
        var box = new Vector2(1500, size * 1.4f);
        // Centered gets the middle of the box, so the top-left corner is moved right and down by
        // half its size. The title at (-920, 500) with size 60 has a 1500 by 84 box centred at
        // (-170, 458).
        node.AddComponent<RectTransform>().Centered(topLeft + new Vector2(box.X / 2f, -box.Y / 2f), box);
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
