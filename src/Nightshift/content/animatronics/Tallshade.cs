using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Random;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Tallshade: taller than any door frame and stooped under the ceiling, a column of old
/// television cabinets on coat-hanger legs, arms of bent wire hanging to its knees, and for
/// a head a dead picture tube crawling with snow. Watch it too long and its static fills
/// your screen.
/// </summary>
public static class Tallshade
{
    public const string NAME = Tallshade_Animatronic.KILLER_NAME;

    private static readonly Material Veneer = Material.Solid(Color.FromHex(0x4A3020));
    private static readonly Material Veneer_Dark = Material.Solid(Color.FromHex(0x2E1E14));
    private static readonly Material Glass = Material.Solid(Color.FromHex(0x1B2024));
    private static readonly Material Wire = Material.Solid(Color.FromHex(0x8E9399));
    private static readonly Material Knob = Material.Solid(Color.FromHex(0xB9B1A0));
    private static readonly Material Tube = Material.Glowing(Color.FromHex(0x8F969C), 0.9f);
    private static readonly Material[] Snow = [Material.Glowing(Color.FromHex(0xE6E9EC), 2.2f), Material.Glowing(Color.FromHex(0x3A3E42), 0.3f)];

    /// <summary>The grey of the static overlay at full strength.</summary>
    public static readonly Color static_grey = Color.FromHex(0x8A8F94);

    public static readonly Animatronic_Gait gait = new() { sway = 1.5f, head_turn = 12f, arm_swing = 4f, twitches = 5, stoop = 10f, lunge = 2.3f, pace = 4.4f, window_drop = 1.35f, scream_rear = 6f, scream_gape = 30f };

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Tallshade_Animatronic>(
        NAME,
        Animatronic_States.Build(NAME, gait),
        Build_Model,
        (a, extras) =>
        {
            // Slow on its feet: it kills from where it stands.
            a.min_wander_steps = 1;
            a.max_wander_steps = 4;
            a.min_hunt_steps = 0;
            a.max_hunt_steps = 2;
            a.min_flee_steps = 0;
            a.max_flee_steps = 2;
            a.mode_after_random_chance = 0.2f;
            a.animatronic_move_time_mod = 3f;
            Build_Static(a, extras.Panel("Tallshade_Static"));
        },
        instructions: new("Tallshade", "比门框还高的电视柜怪影，头是一台满屏雪花的旧显像管。摄像头停在它的房间时，屏幕会被它的雪花慢慢盖满，盖满的那一刻你就死了（正常难度六秒）。移开视线后雪花只会以一半的速度退去，所以只能匆匆扫一眼。它走出你正在看的房间时仍算被盯着，计时照走，直到你看一眼它的新房间再移开；它走进你正在看的房间时，要等你切走再切回来才算被盯着。"));

    public static void Build_Model(Animatronic_Body b)
    {
        // Coat-hanger legs: bare wire, bent at the knee, on small flat feet.
        b.Leg(new Vector3(-0.2f, 1.2f, 0f), 0.6f, 0.6f, 0.05f, Wire, Veneer_Dark, foot_length: 0.3f);
        b.Leg(new Vector3(0.2f, 1.2f, 0f), 0.6f, 0.6f, 0.05f, Wire, Veneer_Dark, foot_length: 0.3f);

        // It stoops: the whole column leans forward from the hips.
        var body = b.Hips(1.2f);
        body.Transform.LocalRotation = Transform.AngleAxis(14f, Vector3.UnitX);
        Animatronic_Body.Part(body, "Hip_Bar", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.05f, 0.5f, 0.05f), Wire, roll: 90f);

        // The column of cabinets, each set a little askew on the one below.
        Cabinet(body, "Torso", new Vector3(0f, 0.23f, 0f), new Vector3(0.62f, 0.46f, 0.5f), 5f);
        Cabinet(body, "Cabinet_Middle", new Vector3(0.02f, 0.7f, 0.01f), new Vector3(0.72f, 0.48f, 0.54f), -7f);
        Cabinet(body, "Cabinet_Top", new Vector3(-0.01f, 1.14f, 0f), new Vector3(0.58f, 0.4f, 0.48f), 4f);

        // The coat hanger's shoulders: two wires from the neck out to the arms.
        Animatronic_Body.Part(body, "Hanger_Left", PrimitiveShape.Cylinder, new Vector3(-0.21f, 1.4f, 0f), new Vector3(0.04f, 0.5f, 0.04f), Wire, roll: -62f);
        Animatronic_Body.Part(body, "Hanger_Right", PrimitiveShape.Cylinder, new Vector3(0.21f, 1.4f, 0f), new Vector3(0.04f, 0.5f, 0.04f), Wire, roll: 62f);
        Animatronic_Body.Part(body, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 1.46f, 0f), new Vector3(0.04f, 0.16f, 0.04f), Wire);

        // The head: a picture tube in its own cabinet, the dead screen crawling with snow.
        var head = Animatronic_Body.Pivot(body, "Head", new Vector3(0f, 1.53f, 0f));
        Animatronic_Body.Part(head, "Skull", PrimitiveShape.Box, new Vector3(0f, 0.22f, 0f), new Vector3(0.56f, 0.44f, 0.46f), Veneer);
        Animatronic_Body.Part(head, "Tube_Back", PrimitiveShape.Cone, new Vector3(0f, 0.22f, -0.34f), new Vector3(0.36f, 0.26f, 0.36f), Veneer_Dark, pitch: -90f);
        var screen = Animatronic_Body.Part(head, "Screen", PrimitiveShape.Box, new Vector3(-0.04f, 0.24f, 0.232f), new Vector3(0.4f, 0.3f, 0.02f), Tube);
        Snow_On(screen, head);
        Animatronic_Body.Part(head, "Knob_Upper", PrimitiveShape.Cylinder, new Vector3(0.22f, 0.3f, 0.235f), new Vector3(0.05f, 0.03f, 0.05f), Knob, pitch: 90f);
        Animatronic_Body.Part(head, "Knob_Lower", PrimitiveShape.Cylinder, new Vector3(0.22f, 0.18f, 0.235f), new Vector3(0.05f, 0.03f, 0.05f), Knob, pitch: 90f);
        Animatronic_Body.Part(head, "Antenna_Left", PrimitiveShape.Cylinder, new Vector3(-0.12f, 0.5f, -0.05f), new Vector3(0.015f, 0.22f, 0.015f), Wire, roll: 42f);
        Animatronic_Body.Part(head, "Antenna_Right", PrimitiveShape.Cylinder, new Vector3(0.13f, 0.5f, -0.05f), new Vector3(0.015f, 0.2f, 0.015f), Wire, roll: -46f);

        // Behind the snow, two points of light that look out of the dead screen.
        Animatronic_Body.Eyes(head, 0.27f, 0.246f, 0.16f, 0.035f, Color.FromHex(0xF2F6FF), 2.4f);

        // The bezel under the glass drops open like a jaw.
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.05f, 0.2f), new Vector3(0.5f, 0.07f, 0.08f), Veneer_Dark, 0.04f);

        // Arms of bent wire hanging to the knees, ending in hooks.
        Animatronic_Body.Arm(body, new Vector3(-0.42f, 1.3f, 0f), 0.92f, 0.88f, 0.045f, Wire, Wire, hand_size: 0.18f, hand_shape: PrimitiveShape.Torus);
        Animatronic_Body.Arm(body, new Vector3(0.42f, 1.3f, 0f), 0.92f, 0.88f, 0.045f, Wire, Wire, hand_size: 0.18f, hand_shape: PrimitiveShape.Torus);
    }

    // One old television set: a veneer box, its dark glass, a strip of grille and a knob.
    private static void Cabinet(SceneObject body, string name, Vector3 centre, Vector3 size, float yaw)
    {
        var cabinet = Animatronic_Body.Part(body, name, PrimitiveShape.Box, centre, size, Veneer, yaw: yaw);

        // The pieces on its front hang from the box, so they are measured in its own units.
        Animatronic_Body.Part(cabinet, name + "_Glass", PrimitiveShape.Box, new Vector3(-0.1f, 0.02f, 0.51f), new Vector3(0.66f, 0.68f, 0.04f), Glass);
        Animatronic_Body.Part(cabinet, name + "_Grille", PrimitiveShape.Box, new Vector3(0.38f, -0.1f, 0.51f), new Vector3(0.14f, 0.5f, 0.02f), Veneer_Dark);
        Animatronic_Body.Part(cabinet, name + "_Knob", PrimitiveShape.Sphere, new Vector3(0.38f, 0.25f, 0.51f), new Vector3(0.06f / size.X, 0.06f / size.Y, 0.04f / size.Z), Knob);
    }

    // Specks on the dead screen that the snow lights and darkens in turn.
    private static void Snow_On(SceneObject screen, SceneObject head)
    {
        var snow = head.AddComponent<Picture_Tube_Snow>();
        var pattern = new SeededRandom(808);
        for (int i = 0; i < 64; i++)
        {
            var at = new Vector3((float)(pattern.NextDouble() - 0.5) * 0.36f, (float)(pattern.NextDouble() - 0.5) * 0.27f, 0.012f);
            float width = 0.015f + ((float)pattern.NextDouble() * 0.09f);
            float height = 0.004f + ((float)pattern.NextDouble() * 0.009f);
            var speck = Animatronic_Body.Part(head, "Snow_" + i, PrimitiveShape.Box, screen.Transform.LocalPosition + at, new Vector3(width, height, 0.006f), Snow[i % Snow.Length]);
            snow.specks.Add(speck);
        }
    }

    /// <summary>
    /// The stalker's static over the whole screen: a grey field under streaks and specks that
    /// crawl, all clear at first; the stalker sets their strength from its watch timer. None of
    /// it takes the pointer, so the map and the buttons under it keep working.
    /// </summary>
    private static void Build_Static(Tallshade_Animatronic a, RectTransform panel)
    {
        const float reach = 70f;
        var field = panel.SceneObject.AddComponent<Image>();
        field.Color = static_grey.WithAlpha(0f);
        field.AcceptsPointer = false;
        a.static_image = field;
        a.static_color = static_grey.WithAlpha(0f);
        a.UI_canvas = panel.SceneObject;

        var holder = panel.SceneObject.CreateChild("Grain").AddComponent<RectTransform>().Stretched(-reach, -reach, -reach, -reach);
        holder.SceneObject.AddComponent<Static_Crawl>().reach = reach;
        var grain = new Faded_Picture();
        a.static_grain = grain;
        var pattern = new SeededRandom(2113);
        float Draw(float from, float to) => from + ((to - from) * (float)pattern.NextDouble());
        for (float y = 0f; y < 1f;)
        {
            float height = Draw(0.002f, 0.022f);
            float grey = pattern.Next(2) == 0 ? Draw(0.75f, 0.97f) : Draw(0.1f, 0.35f);
            Grain(grain, holder, "Streak", new Vector2(0f, y), new Vector2(1f, Math.Min(1f, y + height)), grey, Draw(0.3f, 0.8f));
            y += height + Draw(0.006f, 0.04f);
        }

        for (int k = 0; k < 220; k++)
        {
            var at = new Vector2(Draw(0f, 1f), Draw(0f, 1f));
            var size = new Vector2(Draw(0.002f, 0.014f), Draw(0.002f, 0.008f));
            Grain(grain, holder, "Speck", at, at + size, pattern.Next(3) == 0 ? Draw(0.02f, 0.2f) : Draw(0.82f, 1f), Draw(0.6f, 1f));
        }

        grain.apply(0f);
    }

    private static void Grain(Faded_Picture grain, RectTransform holder, string name, Vector2 from, Vector2 to, float grey, float strength)
    {
        var rect = holder.SceneObject.CreateChild(name).AddComponent<RectTransform>();
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.SizeDelta = Vector2.Zero;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = new Color(grey, grey, grey * 1.03f, strength);
        image.AcceptsPointer = false;
        grain.Add(image);
    }
}
