using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// Zindle, the voice on the address system: never seen in a room, only in its jumpscare, a
/// gaunt grey figure whose head is a dented loudspeaker horn with the grille for a mouth.
/// It breaks into the night with its stand-by card (<see cref="Zindle_Prompt_Card"/>) and
/// ends it if the guard does not type what it asks.
/// </summary>
public static class Zindle
{
    public const string NAME = "Zindle";

    /// <summary>What it may ask the guard to type: short, in letters, digits and punctuation a keyboard types directly.</summary>
    public static readonly IReadOnlyList<string> prompts =
    [
        "Stay on the line",
        "Nobody is coming",
        "Do not hang up",
        "Room 6 is empty",
        "I can hear you breathe",
        "Keep your doors shut",
        "Smile for camera 4",
        "It is 3 AM somewhere",
        "Say goodnight, guard",
        "We never left the building",
    ];

    private static readonly Color Grey = Color.FromHex(0x6F7275);
    private static readonly Color Grey_Dark = Color.FromHex(0x3A3C3F);
    private static readonly Color Horn_Paint = Color.FromHex(0x8A8D84);
    private static readonly Color Horn_Rust = Color.FromHex(0x5B4632);
    private static readonly Color Grille = Color.FromHex(0x121314);
    private static readonly Color Glow = Color.FromHex(0xFF5A2A);

    public static readonly Animatronic_Gait gait = new() { sway = 2f, head_turn = 12f, arm_swing = 3f, twitches = 6, stoop = 12f, lunge = 2.0f, pace = 4f, scream_rear = 6f, scream_gape = 20f };

    public static readonly Animatronic_Template character = Animatronic_Template.Of<Zindle_Animatronic>(
        NAME,
        Animatronic_States.Build(NAME, gait),
        Build_Model,
        Recipe,
        instructions: new InstructionLine(
            "Zindle",
            "从没在摄像头里出现过，只在广播里说话。每安静 45 秒，屏幕上就会弹出广播系统的待机卡片，要你照着输入一段英文。两侧的进度条在 20 秒内合拢，在那之前打对（不分大小写）卡片就会关上；来不及，今晚就结束了。卡片弹出时输入框已经闪着光标，直接打字即可，这时 A 到 D 只会打字。"));

    /// <summary>The template's own copy of the texts each night, so the account name joins a fresh list every time; its walking model stays off, since it is never seen.</summary>
    public static void Recipe(Zindle_Animatronic a, AnimatronicExtras extras)
    {
        a.possible_prompts = new List<string>(prompts);
        extras.Model.SetActive(false);
        Zindle_Prompt_Card.Build(a, extras.Panel("Zindle_Prompt_Card"));
    }

    public static void Build_Model(Animatronic_Body b)
    {
        var grey = Material.Solid(Grey);
        var dark = Material.Solid(Grey_Dark);
        var paint = Material.Solid(Horn_Paint);
        var rust = Material.Solid(Horn_Rust);
        var grille = Material.Solid(Grille);

        // Long bare legs and a body like a coat rack: a thin trunk, ribs of conduit, bony shoulders.
        b.Leg(new Vector3(-0.12f, 1.15f, 0f), 0.6f, 0.56f, 0.08f, grey, dark, foot_length: 0.28f);
        b.Leg(new Vector3(0.12f, 1.15f, 0f), 0.6f, 0.56f, 0.08f, grey, dark, foot_length: 0.28f);
        var body = b.Hips(1.15f);
        Animatronic_Body.Torso(body, PrimitiveShape.Cylinder, new Vector3(0.26f, 0.8f, 0.2f), grey);
        for (int rib = 0; rib < 4; rib++)
        {
            Animatronic_Body.Part(body, $"Rib_{rib}", PrimitiveShape.Torus, new Vector3(0f, 0.3f + (rib * 0.12f), 0f), new Vector3(0.34f, 0.1f, 0.26f), dark);
        }

        Animatronic_Body.Part(body, "Shoulders", PrimitiveShape.Box, new Vector3(0f, 0.8f, 0f), new Vector3(0.62f, 0.08f, 0.14f), dark);
        Animatronic_Body.Part(body, "Cable", PrimitiveShape.Cylinder, new Vector3(0.05f, 0.45f, -0.14f), new Vector3(0.04f, 0.9f, 0.04f), Material.Solid(Color.FromHex(0x1B1B1C)), roll: 4f);

        // The head: a loudspeaker horn on a short neck, its mouth to the front, dented at one side.
        // The grille across the mouth is the face the jumpscare brings to the lens, so it is the "Skull".
        const float Mouth_Y = 0.3f;
        var head = Animatronic_Body.Head(body, new Vector3(0f, 0.8f, 0.28f), PrimitiveShape.Sphere, new Vector3(0.56f, 0.56f, 0.04f), grille, lift: Mouth_Y - 0.28f);
        Animatronic_Body.Part(head, "Horn", PrimitiveShape.Cone, new Vector3(0f, Mouth_Y, -0.22f), new Vector3(0.64f, 0.46f, 0.64f), paint, pitch: -90f);
        Animatronic_Body.Part(head, "Driver", PrimitiveShape.Cylinder, new Vector3(0f, Mouth_Y, -0.48f), new Vector3(0.26f, 0.16f, 0.26f), dark, pitch: 90f);
        Animatronic_Body.Part(head, "Neck", PrimitiveShape.Cylinder, new Vector3(0f, 0.06f, -0.3f), new Vector3(0.09f, 0.22f, 0.09f), dark);
        Animatronic_Body.Part(head, "Horn_Lip", PrimitiveShape.Torus, new Vector3(0f, Mouth_Y, 0.01f), new Vector3(0.64f, 0.2f, 0.64f), paint, pitch: 90f);
        Animatronic_Body.Part(head, "Dent", PrimitiveShape.Sphere, new Vector3(0.22f, Mouth_Y + 0.1f, -0.08f), new Vector3(0.16f, 0.12f, 0.1f), rust);
        Animatronic_Body.Part(head, "Rust_Streak", PrimitiveShape.Box, new Vector3(-0.2f, Mouth_Y - 0.12f, -0.06f), new Vector3(0.04f, 0.16f, 0.02f), rust, roll: 12f);

        // The grille is the mouth: bars across the horn's throat, and a dull glow behind them.
        Animatronic_Body.Part(head, "Throat_Glow", PrimitiveShape.Sphere, new Vector3(0f, Mouth_Y, -0.03f), new Vector3(0.24f, 0.24f, 0.05f), Material.Glowing(Glow, 1.8f));
        for (int bar = -2; bar <= 2; bar++)
        {
            float width = 0.5f - (MathF.Abs(bar) * 0.08f);
            Animatronic_Body.Part(head, $"Grille_Bar_{bar + 2}", PrimitiveShape.Box, new Vector3(0f, Mouth_Y + (bar * 0.08f), 0.03f), new Vector3(width, 0.025f, 0.02f), dark);
        }

        // Two pinpoint lamps on the rim over the grille, where eyes would be.
        Animatronic_Body.Eyes(head, Mouth_Y + 0.2f, 0.04f, 0.2f, 0.05f, Glow, 2.4f);
        Animatronic_Body.Jaw(head, new Vector3(0f, Mouth_Y - 0.26f, -0.04f), new Vector3(0.3f, 0.04f, 0.1f), dark, 0.04f);

        // Arms too long for it, hanging to the knees, with thin claw hands.
        Animatronic_Body.Arm(body, new Vector3(-0.33f, 0.78f, 0f), 0.52f, 0.5f, 0.06f, grey, dark, hand_size: 0.12f, hand_shape: PrimitiveShape.Cone);
        Animatronic_Body.Arm(body, new Vector3(0.33f, 0.78f, 0f), 0.52f, 0.5f, 0.06f, grey, dark, hand_size: 0.12f, hand_shape: PrimitiveShape.Cone);
    }
}
