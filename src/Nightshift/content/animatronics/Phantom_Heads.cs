using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Ui;

namespace Nightshift.Content.Animatronics;

/// <summary>
/// The phantoms' heads as they rise over the screen: each face drawn large from ellipses,
/// charred black-brown with cracks of ember and two white pinpricks for eyes, over a
/// darkened screen. Laid out on the 1920×1080 reference screen from its centre. Nothing here
/// takes the pointer: whatever a head jams, it jams through its character's rule, never by
/// lying over a button.
/// </summary>
public static class Phantom_Heads
{
    public static readonly Color Char = Color.FromHex(0x1E140E);
    public static readonly Color Char_Light = Color.FromHex(0x3B291C);
    public static readonly Color Char_Dark = Color.FromHex(0x0D0806);
    public static readonly Color Ember = Color.FromHex(0xFF6A1A);
    public static readonly Color Ember_Dim = Color.FromHex(0xB8400E);
    public static readonly Color Pinprick = Color.FromHex(0xFFFFFF);

    /// <summary>Pellam's head: the crest rising off the top of the screen, the skull across it, the beak and split pouch hanging into the view.</summary>
    public static void Pellam(RectTransform panel)
    {
        var head = Backdrop(panel, 0.7f);
        Ellipse(head, "Skull", new Vector2(0, 300), new Vector2(980, 600), Char, Ember_Dim);

        // The crest fans up off the top of the screen from her brow.
        Ellipse(head, "Crest_Left", new Vector2(-150, 470), new Vector2(110, 300), Char_Light, Ember_Dim);
        Ellipse(head, "Crest_Right", new Vector2(150, 470), new Vector2(110, 300), Char_Light, Ember_Dim);
        Ellipse(head, "Crest_Middle", new Vector2(0, 500), new Vector2(130, 360), Char_Light, Ember_Dim);
        Ellipse(head, "Crack_Brow", new Vector2(-280, 380), new Vector2(240, 12), Ember);
        Ellipse(head, "Crack_Temple", new Vector2(340, 250), new Vector2(12, 190), Ember);
        Ellipse(head, "Crack_Crest", new Vector2(0, 470), new Vector2(10, 170), Ember);
        Eye(head, new Vector2(-240, 290));
        Eye(head, new Vector2(240, 290));
        Ellipse(head, "Pouch", new Vector2(0, -130), new Vector2(420, 340), Char_Dark, Ember_Dim);
        Ellipse(head, "Pouch_Split", new Vector2(30, -150), new Vector2(16, 240), Ember);
        Ellipse(head, "Beak", new Vector2(0, 40), new Vector2(250, 540), Char_Light, Ember_Dim);
        Ellipse(head, "Beak_Ridge", new Vector2(0, 60), new Vector2(14, 420), Char_Dark);
        Ellipse(head, "Beak_Tip", new Vector2(0, -200), new Vector2(120, 70), Ember_Dim);

        // The dead camera button under her: shaded over and struck through, though the
        // button's own rule is what jams it.
        var dead = Widgets.AddPanel(head, "Dead_Camera_Button", Vector2.Zero, Vector2.Zero, Color.Black.WithAlpha(0.6f));
        dead.GetComponent<RectTransform>()!.Anchored(UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(520f, 70f));
        dead.Shape = ImageShape.Rounded;
        dead.AcceptsPointer = false;
        Ellipse(dead.SceneObject, "Strike", Vector2.Zero, new Vector2(480, 8), Ember_Dim);
    }

    /// <summary>Grumbo's head: a great round skull with its ears, a heavy brow over the pinpricks, the muzzle, and a heavy jaw with an ember mouth.</summary>
    public static void Grumbo(RectTransform panel)
    {
        var head = Backdrop(panel, 0.7f);
        Ellipse(head, "Ear_Left", new Vector2(-500, 400), new Vector2(320, 320), Char, Ember_Dim);
        Ellipse(head, "Ear_Right", new Vector2(500, 400), new Vector2(320, 320), Char, Ember_Dim);
        Ellipse(head, "Ear_Left_Inner", new Vector2(-500, 400), new Vector2(170, 170), Char_Dark);
        Ellipse(head, "Ear_Right_Inner", new Vector2(500, 400), new Vector2(170, 170), Char_Dark);
        Ellipse(head, "Skull", new Vector2(0, 60), new Vector2(1120, 1000), Char, Ember_Dim);
        Ellipse(head, "Crack_Forehead", new Vector2(120, 360), new Vector2(14, 200), Ember);
        Ellipse(head, "Crack_Cheek", new Vector2(-360, -60), new Vector2(200, 12), Ember);
        Ellipse(head, "Crack_Side", new Vector2(430, 40), new Vector2(12, 160), Ember);
        Ellipse(head, "Brow", new Vector2(0, 200), new Vector2(820, 170), Char_Dark);
        Eye(head, new Vector2(-200, 110));
        Eye(head, new Vector2(200, 110));
        Ellipse(head, "Muzzle", new Vector2(0, -130), new Vector2(560, 340), Char_Light, Ember_Dim);
        Ellipse(head, "Nose", new Vector2(0, -40), new Vector2(170, 100), Char_Dark);
        Ellipse(head, "Jaw", new Vector2(0, -340), new Vector2(700, 230), Char, Ember_Dim);
        Ellipse(head, "Mouth", new Vector2(0, -270), new Vector2(460, 28), Ember);
    }

    /// <summary>
    /// Skarra's head over a black screen that pulses: <paramref name="bg"/> is the black field
    /// (the panel's own picture), the returned picture the skull, and <paramref name="face"/>
    /// gathers the rest of the face (ears, snout, teeth, cracks, eyes) to pulse with them.
    /// </summary>
    public static Image Skarra(RectTransform panel, out Image bg, Faded_Picture face)
    {
        bg = panel.SceneObject.AddComponent<Image>();
        bg.Color = Color.Black;
        bg.AcceptsPointer = false;
        var head = panel.SceneObject;
        face.Add(Ellipse(head, "Ear_Left", new Vector2(-270, 470), new Vector2(180, 440), Char, Ember_Dim));
        face.Add(Ellipse(head, "Ear_Right", new Vector2(270, 380), new Vector2(180, 230), Char, Ember_Dim));
        face.Add(Ellipse(head, "Ear_Right_Torn", new Vector2(270, 490), new Vector2(60, 24), Ember));
        var skull = Ellipse(head, "Skull", new Vector2(0, 140), new Vector2(740, 640), Char);
        face.Add(Ellipse(head, "Crack_Crown", new Vector2(-90, 360), new Vector2(12, 170), Ember));
        face.Add(Ellipse(head, "Crack_Cheek", new Vector2(250, 60), new Vector2(170, 12), Ember));
        Eye(head, new Vector2(-160, 210), face);
        Eye(head, new Vector2(160, 210), face);
        face.Add(Ellipse(head, "Snout", new Vector2(0, -180), new Vector2(320, 560), Char_Light, Ember_Dim));
        face.Add(Ellipse(head, "Snout_Crack", new Vector2(40, -120), new Vector2(12, 240), Ember));
        for (int i = 0; i < 4; i++)
        {
            face.Add(Ellipse(head, "Tooth_Left_" + i, new Vector2(-120 + (i * 8), -200 - (i * 60)), new Vector2(30, 44), Ember_Dim));
            face.Add(Ellipse(head, "Tooth_Right_" + i, new Vector2(120 - (i * 8), -200 - (i * 60)), new Vector2(30, 44), Ember_Dim));
        }

        face.Add(Ellipse(head, "Nose", new Vector2(0, -430), new Vector2(120, 84), Char_Dark));
        return skull;
    }

    // The darkened screen behind a head, taking no clicks, with the head drawn over it.
    private static SceneObject Backdrop(RectTransform panel, float darkness)
    {
        var shade = panel.SceneObject.AddComponent<Image>();
        shade.Color = Color.Black.WithAlpha(darkness);
        shade.AcceptsPointer = false;
        return panel.SceneObject;
    }

    // A white pinprick with a faint glow round it.
    private static void Eye(SceneObject head, Vector2 at, Faded_Picture? face = null)
    {
        var glow = Ellipse(head, "Eye_Glow", at, new Vector2(64, 64), Pinprick.WithAlpha(0.1f));
        var eye = Ellipse(glow.SceneObject, "Eye", Vector2.Zero, new Vector2(26, 26), Pinprick);
        face?.Add(glow);
        face?.Add(eye);
    }

    private static Image Ellipse(SceneObject parent, string name, Vector2 at, Vector2 size, Color colour, Color? rim = null)
    {
        var image = Widgets.AddPanel(parent, name, at, size, colour);
        image.Shape = ImageShape.Ellipse;
        image.AcceptsPointer = false;
        if (rim is { } edge)
        {
            image.OutlineWidth = 5f;
            image.OutlineColor = edge;
        }

        return image;
    }
}
