using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The phantoms: burnt echoes of Grumbo, Pellam and Skarra, charred black-brown with cracks
/// of ember glowing through and two white pinpricks for eyes. They walk like the band; the
/// danger is in watching one's room too long, when its head rises over the screen
/// (<see cref="Phantom_Heads"/>).
/// </summary>
public static class Phantom_Characters
{
    public const string PHANTOM_GRUMBO = "Phantom_Grumbo";
    public const string PHANTOM_PELLAM = "Phantom_Pellam";
    public const string PHANTOM_SKARRA = "Phantom_Skarra";

    /// <summary>The charred coat: the costume burnt away, the shape left in cinders.</summary>
    public static readonly Animatronic_Palette palette = new(
        fur: Color.FromHex(0x2B1D14), accent: Color.FromHex(0x3D2B1F), dark: Color.FromHex(0x0B0705),
        trim: Color.FromHex(0x35261B), eye: Color.FromHex(0xFFFFFF), eye_glow: 3.2f, shadow: true);

    private static readonly Material Ember = Material.Glowing(Color.FromHex(0xE0520E), 1.5f);
    private static readonly Material Cinder_Mouth = Material.Glowing(Color.FromHex(0x6E250B), 1.3f);

    /// <summary>Phantom Grumbo: watch his room too long and the doors and lights stop answering.</summary>
    public static readonly Animatronic_Template GrumboPhantom = Animatronic_Template.Of<Animatronic_Phantom_Grumbo>(
        PHANTOM_GRUMBO,
        Animatronic_States.Build(PHANTOM_GRUMBO, Grumbo.gait with { sway = 2f, twitches = 2, pace = 4.6f }),
        body => Burnt(body, Grumbo.Build_Model),
        (a, extras) =>
        {
            Grumbo.Personality(a);
            var panel = extras.Panel("Phantom_Grumbo_Head");
            Phantom_Heads.Grumbo(panel);
            a.ui_canvas = panel.SceneObject;
        },
        instructions: new("Phantom Grumbo", "烧焦的 Grumbo。摄像头在它的房间停留太久（正常难度三秒），它的头就会浮现在屏幕上，二十秒内门和灯都不听使唤。摄像头仍能用。只要一直看着它的房间，头消失后马上又会出现。三个幻影都一样：走出被盯着的房间仍算被盯着，计时照走，直到你看一眼它的新房间再移开；走进你正在看的房间，要切走再切回来才开始计时。"));

    /// <summary>Phantom Pellam: watch her room too long and the cameras throw you back to the office, dead.</summary>
    public static readonly Animatronic_Template PellamPhantom = Animatronic_Template.Of<Animatronic_Phantom_Pellam>(
        PHANTOM_PELLAM,
        Animatronic_States.Build(PHANTOM_PELLAM, Pellam.gait with { twitches = 3, head_turn = 12f, pace = 3.4f }),
        body => Burnt(body, Pellam.Build_Model),
        (a, extras) =>
        {
            Pellam.Personality(a);
            var panel = extras.Panel("Phantom_Pellam_Head");
            Phantom_Heads.Pellam(panel);
            a.ui_canvas = panel.SceneObject;
        },
        instructions: new("Phantom Pellam", "烧焦的 Pellam。摄像头在她的房间停留太久（正常难度三秒），她的头会压下来，画面被甩回办公室，摄像头按钮二十秒内失灵。门和灯仍能用。"));

    /// <summary>Phantom Skarra: watch her room for a second and a half and the screen pulses black.</summary>
    public static readonly Animatronic_Template SkarraPhantom = Animatronic_Template.Of<Animatronic_Phantom_Skarra>(
        PHANTOM_SKARRA,
        Animatronic_States.Build(PHANTOM_SKARRA, Skarra.gait with { twitches = 3, pace = 3f }),
        body => Burnt(body, Skarra.Build_Model),
        (a, extras) =>
        {
            Skarra.Personality(a);
            var panel = extras.Panel("Phantom_Skarra_Head");
            var face = new Faded_Picture();
            a.skarra_head_image = Phantom_Heads.Skarra(panel, out var bg, face);
            a.bg_image = bg;
            a.skarra_face = face;
            a.ui_canvas = panel.SceneObject;
        },
        instructions: new("Phantom Skarra", "烧焦的 Skarra。摄像头在她的房间停留一秒半，她的口鼻就会在一片漆黑中一次次浮现又隐去，遮住你的视线二十秒。她不会卡住任何按钮，但你什么也看不清。"));

    /// <summary>
    /// A character's figure burnt: built in the charred palette, then its eyes shrunk to
    /// white pinpricks, its mouth smouldering, and cracks of ember across torso and skull.
    /// </summary>
    public static void Burnt(Animatronic_Body b, Action<Animatronic_Body, Animatronic_Palette> build)
    {
        build(b, palette);
        var model = b.Model;
        foreach (var eye in new[] { "Body/Head/Eye_Left", "Body/Head/Eye_Right" })
        {
            if (model.Find(eye) is { } pinprick)
            {
                pinprick.Transform.LocalScale *= 0.45f;
            }
        }

        if (model.Find("Body/Head/Jaw/Chin") is { } chin)
        {
            chin.GetComponent<MeshRenderer>()!.Material = Cinder_Mouth;
        }

        Cracks(model.Find("Body/Torso"), model.Find("Body"), 7, 0);
        Cracks(model.Find("Body/Head/Skull"), model.Find("Body/Head"), 4, 5);
    }

    // Thin glowing seams lying on the surface of a part, each at its own slant.
    private static void Cracks(SceneObject? part, SceneObject? parent, int count, int seed)
    {
        if (part is null || parent is null)
        {
            return;
        }

        var centre = part.Transform.LocalPosition;
        var size = part.Transform.LocalScale;
        for (int i = 0; i < count; i++)
        {
            int k = i + seed;
            float angle = ((k * 97f) + 20f) % 360f;
            // Most cracks face the front, where the camera and the lens see them.
            if (angle > 120f && angle < 240f)
            {
                angle -= 120f;
            }

            float radians = angle * MathF.PI / 180f;
            float height = (((k * 0.382f) % 1f) - 0.5f) * 0.75f;
            var surface = new Vector3(MathF.Sin(radians) * size.X * 0.49f, height * size.Y, MathF.Cos(radians) * size.Z * 0.49f);
            float length = MathF.Min(size.X, size.Y) * (0.3f + (0.08f * (k % 3)));
            Animatronic_Body.Part(parent, part.Name + "_Crack_" + i, PrimitiveShape.Box, centre + surface, new Vector3(0.018f, length, 0.012f), Ember, yaw: angle, roll: 35f + (k * 41f % 110f));
        }
    }
}
