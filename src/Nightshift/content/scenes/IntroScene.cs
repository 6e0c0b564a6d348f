using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Scenes.Intro;
using Nightshift.Effects;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Frontend;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 4: the intro. After closing time the camera drifts from the dressing room behind
/// the stage, through the party hall and the arcade, into the kitchen, while the
/// soundtrack plays and a few lines tell the new guard what the job is. Escape skips it;
/// either way the night follows.
/// </summary>
public static class IntroScene
{
    private static readonly Color Background = Color.FromHex(0x020203);
    private static readonly Color Ambient = Color.FromHex(0x121319);
    private static readonly Color CaptionColor = Color.FromHex(0xE8DCC0);
    private static readonly Color HintColor = Color.FromHex(0x8A8272);

    /// <summary>Eye height of the camera: a grown-up walking through, well under the door heads.</summary>
    private const float EyeHeight = 1.65f;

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
        lighting.FogDensity = 0.05f;
        lighting.FogColor = Background;

        var showcase = scene.CreateObject("Showcase");
        var rooms = Intro_Showcase.build(showcase);
        var (first, last) = (rooms[0], rooms[^1]);

        // From beside the costume rack behind the stage, looking past the lit mirror towards
        // the door, along the line through the doorways to the kitchen's island. The view
        // keeps mostly to the way ahead, so passing a doorway never fills it with wall.
        var camera = Build_Camera(scene, new Vector3(first.Centre_X + 1.5f, EyeHeight, -0.2f), yaw: 65f, pitch: 4f);
        var waypoints = scene.CreateObject("Waypoints");
        var glide = camera.AddComponent<CutScene_Camera>();
        glide.points_in_animation =
        [
            Waypoint(waypoints, "Kitchen_Island", new Vector3(last.Centre_X - 1.6f, EyeHeight + 0.1f, 0.2f), yaw: 80f, pitch: 8f),
            Waypoint(waypoints, "Stove", new Vector3(last.Centre_X - 1.2f, EyeHeight, 0.6f), yaw: 40f, pitch: 12f),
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

        var soundtrack = scene.CreateObject("Soundtrack");
        var audio = soundtrack.AddComponent<AudioSource>();
        audio.Clip = Clip_Library.get_clip(Clip_Names.Intro_Soundtrack);
        audio.Volume = 1f;
        audio.PlayOnStart = true;
        soundtrack.AddComponent<CutScene_Script>().cutscene_audio = audio;

        Effects_Camera_Kit.add_to(scene, use_camera_effects: true);
        Build_Captions(scene);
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
        var band = Widgets.AddPanel(canvas, "Caption_Band", new Vector2(0, -420), new Vector2(1920, 150), Color.FromHex(0x000000, 0.45f));
        band.AcceptsPointer = false;
        var caption = Widgets.AddLabel(canvas, "Caption", string.Empty, new Vector2(0, -420), new Vector2(1600, 100), 54f, TextAlignment.Center, CaptionColor);
        caption.AcceptsPointer = false;
        var hint = Widgets.AddLabel(canvas, "Skip_Hint", SKIP_HINT, new Vector2(760, 490), new Vector2(340, 50), 30f, TextAlignment.Right, HintColor);
        hint.AcceptsPointer = false;

        var captions_player = canvas.AddComponent<Intro_Captions>();
        captions_player.caption = caption;
        captions_player.text_color = CaptionColor;
        captions_player.lines = [.. captions];
    }
}
