using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Defeat;
using Nightshift.Content.Rooms;
using Nightshift.Content.Ui;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Ui;
using Nightshift.Effects;

namespace Nightshift.Content.Scenes;

/// <summary>
/// Scene 2: the defeat. The player is still in the chair of the dark office when the killer
/// lunges out of it at the lens and screams, lit harshly from below; a white flash and a
/// hard shake land with the scream. Then the defeat screen shows its taunt and the two
/// ways out, the same night again or back to the menus.
/// </summary>
public static class DefeatScene
{
    private static readonly Color Background = Color.FromHex(0x030203);
    private static readonly Color Text = Color.FromHex(0xEDE6D6);
    private static readonly Color Blood = Color.FromHex(0xB3261E);

    public static void Build(Scene scene)
    {
        var lighting = SceneLighting.Of(scene);
        lighting.Ambient = Color.FromHex(0x120A0A);
        lighting.Fog = FogMode.Exponential;
        lighting.FogDensity = 0.12f;
        lighting.FogColor = Background;

        Office_Backdrop(scene);

        var view = scene.CreateObject("Jumpscare_View");
        // The lens looks level at the killer, whose rush ends with its face just before it.
        view.Transform.Position = new Vector3(0f, Jumpscare_Models.lens.Y, -Jumpscare_Models.lens.Z);
        view.Transform.LookAt(new Vector3(0f, Jumpscare_Models.lens.Y, 0f));
        var camera = view.AddComponent<Camera>();
        camera.Background = Background;
        Effects_Camera_Kit.add_to(scene, use_camera_effects: true);
        camera.FieldOfView = 45f;

        // A hard red lamp low under the lens, lighting the face from below where the rush
        // ends, and a cold rim behind: the model comes out of the office's dark.
        Lamp(scene, "Face_Light", new Vector3(0.1f, 0.8f, -1.95f), new Vector3(0f, 1.55f, -1.6f), LightKind.Spot, 0xFF3A26, 4.5f, 4f);
        Lamp(scene, "Rim_Light", new Vector3(-0.8f, 2.8f, 1.2f), new Vector3(0f, 1.5f, -1f), LightKind.Spot, 0x8FA8FF, 1.6f, 5f);

        var flash = Widgets.AddCanvas(scene, "Jumpscare_Flash").AddComponent<Image>();
        flash.Color = Color.FromHex(0xFFFFFF, 0f);
        var shock = view.AddComponent<Jumpscare_Shock>();
        shock.flash = flash;

        var screen = Build_Screen(scene);

        // The characters face their own +Z: turned about, the model faces the player.
        var spawner_object = scene.CreateObject("Jumpscare_Spawner");
        spawner_object.Transform.LocalRotation = Transform.AngleAxis(180f, Vector3.UnitY);
        var spawner = spawner_object.AddComponent<InGame_Over_AnimatronicSpawner>();
        foreach (var (name, model) in Jumpscare_Models.all())
        {
            spawner.jumpscare_animatronic_names.Add(name);
            spawner.jumpscare_animatronic_prefabs.Add(model);
        }

        spawner.animatronic_jumpscare_sounds = Clip_Library.get_clips(Clip_Library.scream_names);
        spawner.scream_source = spawner_object.AddComponent<AudioSource>();
        spawner.End_Game_UI = screen.Transform;
    }

    /// <summary>
    /// The office as the player left it, seen from the chair: the desk, the monitor's glow
    /// and the lamp's pool behind the killer. Only its walls, props and lamps: the office's
    /// own work (power, doors, the view that turns) stays off in this scene.
    /// </summary>
    private static void Office_Backdrop(Scene scene)
    {
        var office = Office_Room.template.Instantiate(scene.CreateObject("Office_Backdrop"));
        var room = office.GetComponent<Generic_Room>()!;
        room.Enabled = false;
        room.ensure_geometry_built();
        office.Find("Room_Cameras")?.SetActive(false);
    }

    /// <summary>
    /// The defeat screen: a dark veil, the title, the taunt, the seed of the night that was
    /// lost, and the two buttons. Its object is left active so that its start hides it.
    /// </summary>
    private static UI_EndGame_Lose Build_Screen(Scene scene)
    {
        var canvas = Widgets.AddCanvas(scene, "End_Game_UI");
        var veil = canvas.AddComponent<Image>();
        veil.Color = Color.FromHex(0x080405, 0.9f);
        var screen = canvas.AddComponent<UI_EndGame_Lose>();

        Widgets.AddLabel(canvas, "Title", "游戏结束", new Vector2(0f, 250f), new Vector2(1400f, 170f), 140f, color: Blood);
        screen.subtitle_text = Widgets.AddLabel(canvas, "Subtitle", string.Empty, new Vector2(0f, 80f), new Vector2(1600f, 90f), 56f, color: Text);
        screen.seed_text = Widgets.AddLabel(canvas, "Seed", "种子: " + Game_Settings_Holder.setting_game_seed, new Vector2(0f, -12f), new Vector2(900f, 50f), 34f, color: Text.WithAlpha(0.6f));
        Night_Code_Line.Add(canvas, new Vector2(0f, -74f), 1000f, 46f, Text.WithAlpha(0.9f));

        Button(canvas, "Retry_Button", "再试一次", new Vector2(-260f, -220f), screen.on_retry_button_pressed);
        Button(canvas, "Quit_Button", "返回菜单", new Vector2(260f, -220f), screen.on_quit_button_pressed);
        return screen;
    }

    private static void Button(SceneObject parent, string name, string caption, Vector2 position, Action pressed)
    {
        var button = Widgets.AddButton(parent, name, caption, position, new Vector2(420f, 110f), pressed);
        var face = button.GetComponent<Image>()!;
        face.Color = Color.FromHex(0x2A1416, 0.95f);
        face.OutlineWidth = 3f;
        face.OutlineColor = Blood.WithAlpha(0.8f);
        var label = button.GetComponentInChildren<Label>()!;
        label.FontSize = 48f;
        label.Color = Text;
    }

    private static void Lamp(Scene scene, string name, Vector3 position, Vector3 look_at, LightKind kind, uint hex, float intensity, float range)
    {
        var holder = scene.CreateObject(name);
        holder.Transform.Position = position;
        holder.Transform.LookAt(look_at);
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        light.Color = Color.FromHex(hex);
        light.Intensity = intensity;
        light.Range = range;
        light.SpotAngle = 70f;
    }
}
