using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Content.Scenes.Intro;
using Nightshift.Effects;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 4: the intro. After closing time the camera drifts from the dressing room behind
/// the stage, through the party hall and the arcade, into the kitchen, while the
/// soundtrack plays and a few lines tell the new guard what the job is. The building is
/// seen as the guard will see it, by its night lamps, and in the arcade's far doorway
/// something stands for a moment and is gone. Escape skips it; either way the night follows.
/// </summary>
public static class IntroScene
{
    private static readonly Color Background = Color.FromHex(0x020203);
    private static readonly Color Ambient = Color.FromHex(0x121319);
    private static readonly Color CaptionColor = Color.FromHex(0xE8DCC0);
    private static readonly Color HintColor = Color.FromHex(0x8A8272);

    /// <summary>Eye height of the camera: a grown-up walking through, well under the door heads.</summary>
    public const float EyeHeight = 1.65f;

    /// <summary>Where the glide ends, in the kitchen's own space: past the island, between it and the near wall.</summary>
    public static readonly Vector3 KitchenEnd = new(2.8f, EyeHeight, -0.9f);

    /// <summary>Who stands in the arcade's far doorway.</summary>
    public const string GLIMPSED = Shadow_Characters.SHADOW_GRUMBO;

    /// <summary>What the guard is told, at its moments of the soundtrack (seconds in, seconds shown).</summary>
    public static readonly List<(float At, float For, string Text)> captions =
    [
        (1.5f, 5f, "白天，这里到处是孩子的笑声。"),
        (7.5f, 5f, "关门以后，它们还会自己走动。"),
        (13.5f, 5f, "上一个夜班保安，没干满一个星期。"),
        (19.5f, 4.5f, "你的班从午夜十二点开始。"),
        (24.5f, 5f, "守住办公室，坚持到早上六点。"),
    ];

    public const string SKIP_HINT = "按 Esc 跳过";

    public static void Build(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        lighting.Ambient = Ambient;
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = 0.06f;
        lighting.FogColor = Background;

        var showcase = scene.CreateObject("Showcase");
        var rooms = Intro_Showcase.build(showcase);
        var (first, last) = (rooms[0], rooms[^1]);

        // From beside the costume rack behind the stage, looking past the lit mirror towards
        // the door, in one straight glide through the doorways to the kitchen, past its island
        // to the stove and the fridge. One waypoint: each new one starts the ease again, and
        // the soundtrack is not long enough for two. The line keeps clear of every prop and
        // door frame, and the view keeps mostly to the way ahead.
        var camera = Build_Camera(scene, new Vector3(first.Centre_X + 1.5f, EyeHeight, 0f), yaw: 65f, pitch: 4f);
        var waypoints = scene.CreateObject("Waypoints");
        var glide = camera.AddComponent<CutScene_Camera>();
        glide.points_in_animation =
        [
            Waypoint(waypoints, "Kitchen", KitchenEnd + new Vector3(last.Centre_X, 0f, 0f), yaw: 15f, pitch: 10f),
        ];

        var visibility = showcase.AddComponent<Showcase_Visibility>();
        visibility.watcher = camera.Transform;
        for (int i = 0; i < rooms.Count; i++)
        {
            var (room, centre, width) = rooms[i];
            float from = i == 0 ? float.NegativeInfinity : rooms[i - 1].Centre_X - (rooms[i - 1].Width / 2f) - 1f;
            float to = i == rooms.Count - 1 ? float.PositiveInfinity : centre + (width / 2f) + 1f;
            if (room.Find("Geometry") is { } geometry)
            {
                visibility.rooms.Add((geometry, from, to));
            }
        }

        Build_Glimpse(scene, showcase, rooms[2], camera.Transform);
        var night_look = scene.CreateObject("Night_Look").AddComponent<EffectVolume>();
        night_look.Profile = Night_Look();

        var soundtrack = scene.CreateObject("Soundtrack");
        var audio = soundtrack.AddComponent<AudioSource>();
        audio.Clip = Clip_Library.get_clip(Clip_Names.Intro_Soundtrack);
        audio.Volume = 1f;
        audio.PlayOnStart = true;
        soundtrack.AddComponent<CutScene_Script>().cutscene_audio = audio;

        Effects_Camera_Kit.add_to(scene, use_camera_effects: true);
        Build_Captions(scene);
    }

    /// <summary>
    /// The building after closing, as the guard will know it: colder, darker, the corners
    /// gone, a little grain. The rooms keep their night lamps; only the eye changes.
    /// </summary>
    private static EffectProfile Night_Look() => new("Intro_Night")
    {
        Tint = Color.FromHex(0xC6D2F0),
        Saturation = 0.7f,
        Brightness = 0.7f,
        Contrast = 1.15f,
        Grain = 0.05f,
        Vignette = 0.65f,
    };

    /// <summary>
    /// A shadow of a character in the arcade's far doorway, its eyes lit, against the faint
    /// light of the passage behind it. It stands there only while the camera crosses the
    /// first half of the arcade, from where the doorway is in view.
    /// </summary>
    private static void Build_Glimpse(Scene scene, SceneObject showcase, (SceneObject Room, float Centre_X, float Width) arcade, Transform watcher)
    {
        var figure = showcase.CreateChild("Glimpse");
        // Just outside the back wall, turned a little towards the camera coming in from the left.
        float beyond_wall = (Arcade.Depth / 2f) + Room_Kit.WALL_THICKNESS + 0.45f;
        figure.Transform.Position = new Vector3(arcade.Centre_X, 0f, beyond_wall);
        var body = Animatronic_Catalogue.find(GLIMPSED)!.Model.Instantiate(figure);
        body.Transform.LocalRotation = Transform.AngleAxis(205f, Vector3.UnitY);
        var passage = figure.CreateChild("Passage_Light");
        passage.Transform.LocalPosition = new Vector3(0f, 1.6f, 0.55f);
        var glow = passage.AddComponent<MeshRenderer>();
        glow.Shape = PrimitiveShape.Box;
        glow.Material = Material.Glowing(Color.FromHex(0x3A4866), 1f);
        passage.Transform.LocalScale = new Vector3(Room_Kit.DOOR_WIDTH + 0.3f, 3.2f, 0.05f);

        var glimpse = scene.CreateObject("Glimpse_Timing").AddComponent<Intro_Glimpse>();
        glimpse.watcher = watcher;
        glimpse.figure = figure;
        glimpse.from_x = arcade.Centre_X - (arcade.Width / 2f) - 0.5f;
        glimpse.to_x = arcade.Centre_X - 2.5f;
        figure.SetActive(false);
    }

    private static SceneObject Build_Camera(Scene scene, Vector3 position, float yaw, float pitch)
    {
        var rig = scene.CreateObject("CutScene_Camera");
        rig.Transform.Position = position;
        rig.Transform.Rotation = Look(yaw, pitch);
        var camera = rig.AddComponent<Camera>();
        camera.Background = Background;
        camera.FieldOfView = 62f;
        camera.NearClip = 0.1f;
        camera.FarClip = 60f;

        // Above any room camera that might be left on.
        camera.Depth = 10;
        return rig;
    }

    private static SceneObject Waypoint(SceneObject parent, string name, Vector3 position, float yaw, float pitch)
    {
        var point = parent.CreateChild(name);
        point.Transform.Position = position;
        point.Transform.Rotation = Look(yaw, pitch);
        return point;
    }

    /// <summary>A view turned <paramref name="yaw"/> degrees right of +Z and tipped <paramref name="pitch"/> degrees down.</summary>
    private static Quaternion Look(float yaw, float pitch) =>
        Transform.AngleAxis(yaw, Vector3.UnitY) * Transform.AngleAxis(pitch, Vector3.UnitX);

    private static void Build_Captions(Scene scene)
    {
        var canvas = Widgets.AddCanvas(scene, "Intro_Canvas");

        // A soft dark band under the subtitles keeps them readable over the bright arcade.
        var band_color = Color.FromHex(0x000000, 0.45f);
        var band = Widgets.AddPanel(canvas, "Caption_Band", new Vector2(0, -420), new Vector2(1920, 150), band_color.WithAlpha(0f));
        band.AcceptsPointer = false;
        var caption = Widgets.AddLabel(canvas, "Caption", string.Empty, new Vector2(0, -420), new Vector2(1600, 100), 54f, TextAlignment.Center, CaptionColor);
        caption.AcceptsPointer = false;
        var hint = Widgets.AddLabel(canvas, "Skip_Hint", SKIP_HINT, new Vector2(760, 490), new Vector2(340, 50), 30f, TextAlignment.Right, HintColor);
        hint.AcceptsPointer = false;

        var captions_player = canvas.AddComponent<Intro_Captions>();
        captions_player.caption = caption;
        captions_player.text_color = CaptionColor;
        captions_player.band = band;
        captions_player.band_color = band_color;
        captions_player.lines = [.. captions];
    }
}
