/*
 * Defines the balloon thrower as one static template that joins an animation controller, a model
 * and its tuning. The controller starts from the shared states, and the balloon states are then
 * added to it with the path of the bunch. Build_Model creates the parts those states address by
 * name, so the path constant and the pivot names have to agree. Recipe sets up the behaviour
 * component with its wander range, screen panel, balloon template, body box and looping laugh.
 */
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Audio;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Puffkin, the balloon thrower: a round pufferfish clown, orange with white spots and a
/// fringe of stubby spines, fins for arms, big pouting lips, a white ruff collar and a tiny
/// striped hat. Holding a bunch of balloons it giggles at the camera; left alone it flings
/// them over the picture and laughs. It only wanders, and never comes to the office.
/// </summary>
public static class Puffkin
{
    public const string NAME = "Puffkin";

    private static readonly Color Skin = Color.FromHex(0xF07A1E);
    private static readonly Color Spot = Color.FromHex(0xFFF4E2);
    private static readonly Color Lips = Color.FromHex(0xD63A5A);
    private static readonly Color Ruff = Color.FromHex(0xF6F1F4);
    private static readonly Color Dark = Color.FromHex(0x1E1418);

    /// <summary>
    /// One colour for each entry of tops in Build_Model, matched by index; a fifth balloon without
    /// a fifth colour would throw while the model is built.
    /// </summary>
    private static readonly uint[] bunch_colours = [0xFF3B5C, 0x3BC4FF, 0xFFE23B, 0x8CFF5A];

    /// <summary>
    /// Has to stay above character: static fields initialise in textual order, and character reads
    /// this one twice, so below it the states would be built with null.
    /// </summary>
    public static readonly Animatronic_Gait gait = new()
    {
        sway = 6f, head_turn = 14f, arm_swing = 14f, twitches = 4, stoop = 8f, lunge = 1.6f, pace = 2.8f, window_drop = 0.12f, scream_gape = 40f,
    };

    /// <summary>The path of the bunch of balloons in its right fin.</summary>
    public const string BUNCH = "Body/Arm_Right/Elbow/Balloon_Bunch";

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Puffkin_Animatronic>(
        NAME,
        Balloon_States.Add(Animatronic_States.Build(NAME, gait), gait, BUNCH, "Body/Arm_Right"),
        Build_Model,
        Recipe,
        instructions: new InstructionLine(
            "气球小丑 Puffkin",
            "Puffkin 只会四处闲逛，从不来门口。它拿起一束气球时，趁它的房间在摄像头上点它一下就能戳破；要是放着不管，下次你看它的摄像头时，它会把一把气球扔满画面。把每个气球都点破，画面才会清楚。"));

    private static void Recipe(Puffkin_Animatronic a, AnimatronicExtras extras)
    {
        a.min_wander_steps = 1;
        a.max_wander_steps = 4;
        a.animatronic_move_time_mod = 1f;
        a.fallback_animation_to_play = Balloon_States.EMPTY_01;
        a.UI_Canvas = extras.Panel("Puffkin_Balloons");
        a.puffkin_balloon_prefab = Puffkin_Balloon_Template.template;
        extras.BodyBox(new Vector3(0f, 1.05f, 0f), new Vector3(1.4f, 1.9f, 1.3f));
        a.laughter_audio_source = extras.Voice(Clip_Names.Animatronic_Laughter_01, loop: true);
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var skin = Material.Solid(Skin);
        var spot = Material.Solid(Spot);
        var dark = Material.Solid(Dark);
        var lips = Material.Solid(Lips);
        var ruff = Material.Solid(Ruff);

        // Upper and lower leg add up to the hip height, 0.25 + 0.25 = 0.5, the same height given
        // to Hips below; change all three together or the feet leave the floor.
        b.Leg(new Vector3(-0.22f, 0.5f, 0f), 0.25f, 0.25f, 0.16f, skin, Material.Solid(Color.FromHex(0x2B62D9)), foot_length: 0.42f);
        b.Leg(new Vector3(0.22f, 0.5f, 0f), 0.25f, 0.25f, 0.16f, skin, Material.Solid(Color.FromHex(0x2B62D9)), foot_length: 0.42f);

        // A round puffed body, spotted and spined.
        var body = b.Hips(0.5f);
        Animatronic_Body.Torso(body, PrimitiveShape.Sphere, new Vector3(1.2f, 1.0f, 1.1f), skin);
        for (int i = 0; i < 8; i++)
        {
            // Eight steps of 45 degrees close the circle, and the 20 degree offset keeps a spot
            // off the exact front. For i = 0 the spot lands near (0.19, 0.45, 0.47); i % 3
            // staggers the heights through 0.45, 0.59 and 0.73.
            float angle = (i * 45f) + 20f;
            float rad = angle * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(rad) * 0.56f, 0.45f + ((i % 3) * 0.14f), MathF.Cos(rad) * 0.5f);
            Animatronic_Body.Part(body, "Spot", PrimitiveShape.Sphere, at, new Vector3(0.16f, 0.16f, 0.16f), spot);
            // Scaling by 1.08 pushes the spine out past its spot, and splitting 60 degrees between
            // pitch and roll by the same angle tips it outwards: all pitch at the front, all roll
            // at the side.
            Animatronic_Body.Part(body, "Spine", PrimitiveShape.Cone, at * 1.08f + new Vector3(0f, 0.08f, 0f), new Vector3(0.07f, 0.16f, 0.07f), spot, pitch: MathF.Cos(rad) * 60f, roll: -MathF.Sin(rad) * 60f);
        }

        // The ruff collar where head meets body.
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees put neighbours about 0.25 apart, just under their 0.26
            // width, so the ruff closes without gaps.
            float rad = i * MathF.PI / 5f;
            Animatronic_Body.Part(body, "Ruff", PrimitiveShape.Sphere, new Vector3(MathF.Sin(rad) * 0.42f, 0.92f, MathF.Cos(rad) * 0.4f), new Vector3(0.26f, 0.14f, 0.26f), ruff);
        }

        // The head: the top of the fish, big eyes, pouting lips, a tiny striped hat.
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.95f, 0.02f), PrimitiveShape.Sphere, new Vector3(0.92f, 0.74f, 0.86f), skin);
        Animatronic_Body.Part(head, "Spot", PrimitiveShape.Sphere, new Vector3(-0.3f, 0.58f, 0.2f), new Vector3(0.16f, 0.16f, 0.1f), spot);
        Animatronic_Body.Part(head, "Spot", PrimitiveShape.Sphere, new Vector3(0.34f, 0.5f, 0.18f), new Vector3(0.13f, 0.13f, 0.1f), spot);
        Animatronic_Body.Part(head, "Eye_White_Left", PrimitiveShape.Sphere, new Vector3(-0.2f, 0.44f, 0.33f), new Vector3(0.24f, 0.26f, 0.16f), spot);
        Animatronic_Body.Part(head, "Eye_White_Right", PrimitiveShape.Sphere, new Vector3(0.2f, 0.44f, 0.33f), new Vector3(0.24f, 0.26f, 0.16f), spot);
        // Height 0.44 and spacing 0.4 centre the eyes on the whites at x ±0.2; move both together.
        Animatronic_Body.Eyes(head, 0.44f, 0.41f, 0.4f, 0.1f, Color.FromHex(0x44E0FF), 1.8f);
        Animatronic_Body.Part(head, "Upper_Lip", PrimitiveShape.Sphere, new Vector3(0f, 0.22f, 0.42f), new Vector3(0.36f, 0.14f, 0.16f), lips);
        Animatronic_Body.Jaw(head, new Vector3(0f, 0.18f, 0.3f), new Vector3(0.3f, 0.1f, 0.16f), lips, 0.12f);
        Animatronic_Body.Part(head, "Hat_Brim", PrimitiveShape.Cylinder, new Vector3(0.12f, 0.74f, -0.02f), new Vector3(0.3f, 0.03f, 0.3f), dark, roll: -12f);
        Animatronic_Body.Part(head, "Hat", PrimitiveShape.Cone, new Vector3(0.14f, 0.9f, -0.02f), new Vector3(0.2f, 0.3f, 0.2f), Material.Solid(Color.FromHex(0x6A3FD1)), roll: -12f);
        Animatronic_Body.Part(head, "Hat_Pompom", PrimitiveShape.Sphere, new Vector3(0.17f, 1.06f, -0.02f), new Vector3(0.08f, 0.08f, 0.08f), spot);

        // Fins for arms.
        Animatronic_Body.Arm(body, new Vector3(-0.6f, 0.62f, 0.05f), 0.26f, 0.24f, 0.14f, skin, spot, hand_size: 0.2f);
        Animatronic_Body.Arm(body, new Vector3(0.6f, 0.62f, 0.05f), 0.26f, 0.24f, 0.14f, skin, spot, hand_size: 0.2f);
        foreach (var side in new[] { "Arm_Left", "Arm_Right" })
        {
            // Works only after both Arm calls, which create the elbows found here.
            var elbow = body.Find(side + "/Elbow")!;
            Animatronic_Body.Part(elbow, "Fin", PrimitiveShape.Sphere, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.22f, 0.08f), skin);
        }

        // The bunch in the right fin: four balloons on strings, shrunk away until it is held up.
        var fin = body.Find("Arm_Right/Elbow")!;
        // This name and its parent complete the path in BUNCH.
        var bunch = Animatronic_Body.Pivot(fin, "Balloon_Bunch", new Vector3(0f, -0.3f, 0.04f));
        bunch.Transform.LocalScale = new Vector3(Balloon_States.HIDDEN_SCALE);
        var strings = Material.Solid(Color.FromHex(0xE8E4DA));
        // The tops lie at negative y, along the hanging arm and beyond the hand, so raising the
        // arm carries the balloons upwards.
        var tops = new[] { new Vector3(-0.28f, -1.15f, 0.1f), new Vector3(0.2f, -1.3f, -0.05f), new Vector3(0.02f, -1.5f, 0.12f), new Vector3(-0.1f, -1.05f, -0.2f) };
        for (int i = 0; i < tops.Length; i++)
        {
            var top = tops[i];
            // The cylinder is centred on its middle, so placing it at half of top, with top's
            // length, runs it from the fin to top once turned. A zero top would have no direction
            // to normalise.
            Animatronic_Body.Part(bunch, "String", PrimitiveShape.Cylinder, top / 2f, new Vector3(0.012f, top.Length(), 0.012f), strings)
                .Transform.LocalRotation = Rooms.Room_Kit.Turn_Onto(Vector3.UnitY, Vector3.Normalize(top));
            // Lowering the centre by 0.2 against a half height of 0.22 leaves the string's end
            // 0.02 inside the rubber: a top at y -1.15 gives a balloon from -1.13 to -1.57.
            Animatronic_Body.Part(bunch, "Balloon", PrimitiveShape.Sphere, top + new Vector3(0f, -0.2f, 0f), new Vector3(0.36f, 0.44f, 0.36f), Material.Glowing(Color.FromHex(bunch_colours[i]), 0.25f));
        }
    }
}
