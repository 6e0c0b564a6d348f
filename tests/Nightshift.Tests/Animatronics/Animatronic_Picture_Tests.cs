using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Engine;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// Every character seen on a room's camera, standing on one of the room's spots under a
/// lamp, and in its jumpscare: the picture must show the character.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Animatronic_Picture_Tests
{
    // Which room and spot each character is seen in: a spread of the rooms' poses.
    private static readonly (string Character, string Room, int Spot)[] sightings =
    [
        (Grumbo.NAME, Dining_Hall.NAME, 0),
        (Pellam.NAME, Arcade.NAME, 0),
        (Skarra.NAME, Parts_Service.NAME, 1),
        (Shadow_Characters.SHADOW_GRUMBO, Kitchen.NAME, 0),
        (Shadow_Characters.SHADOW_PELLAM, Supply_Closet.NAME, 0),
        (Shadow_Characters.SHADOW_SKARRA, Backstage.NAME, 0),
        (Puppet.NAME, Main_Hall.NAME, 1),
    ];

    [WindowFact]
    public void Every_character_shows_on_camera_in_a_room_and_in_its_jumpscare()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        var rooms = Room_Catalogue.ordinary_rooms().ToDictionary(r => r.name, r => r.prefab);
        var shots = new List<(string Name, bool Empty, string Path)>();
        int index = 0;
        foreach (var (name, room, spot) in sightings)
        {
            var character = Animatronic_Catalogue.find(name)!;
            shots.Add(Register(runtime, index++, $"{name}_in_{room}", empty: false, scene => In_Room(scene, rooms[room], spot, character)));
            shots.Add(Register(runtime, index++, $"{room}_empty", empty: true, scene => In_Room(scene, rooms[room], spot, null)));
            shots.Add(Register(runtime, index++, $"{name}_jumpscare", empty: false, scene => Jumpscare(scene, character)));
        }

        using (var host = TestWindow.Open(runtime))
        {
            for (int i = 0; i < shots.Count; i++)
            {
                runtime.Scenes.LoadNow(i);

                // A jumpscare is caught a third of a second in, as it reaches the lens.
                host.Run(maxFrames: host.FramesRun + 20, screenshotPath: shots[i].Path);
            }
        }

        for (int i = 0; i < shots.Count; i += 3)
        {
            var scare = Picture.Read(shots[i + 2].Path);
            var seen = Picture.Read(shots[i].Path);
            double changed = seen.ChangedShare(Picture.Read(shots[i + 1].Path), seen.Whole, step: 4);
            Assert.True(changed > 0.002, $"{shots[i].Name}: the character changes only {changed:P2} of the room's picture");
            Assert.True(scare.Colours >= 12, $"{shots[i + 2].Name}: only {scare.Colours} colours in the jumpscare");
        }
    }

    private static (string, bool, string) Register(Runtime runtime, int index, string name, bool empty, Action<Scene> build)
    {
        runtime.Scenes.Register(new SceneDefinition(index, name, build));
        return (name, empty, PictureFolder.For("character_" + name));
    }

    private static void In_Room(Scene scene, Template room_template, int spot, Animatronic_Template? character)
    {
        var root = room_template.Instantiate(scene.Root);
        var room = root.GetComponent<Generic_Room>()!;
        room.setup();
        room.on_room_show();
        var stand = room.animatronic_room_positions![spot];

        // The room's lamp over the spot: the rooms light themselves dimly.
        SceneLighting.Of(scene).Ambient = Color.FromHex(0x5A5A66);
        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = stand.animatronic_position!.Position + new Vector3(0f, 2.8f, 0f);
        var light = lamp.AddComponent<Light>();
        light.Color = Color.FromHex(0xFFE0B0);
        light.Intensity = 1.6f;
        light.Range = 7f;
        if (character is null)
        {
            return;
        }

        var model = character.Model.Instantiate(scene.Root);
        model.Transform.Position = stand.animatronic_position.Position;
        model.Transform.Rotation = stand.animatronic_position.Rotation;
        var animator = model.GetComponent<Animator>()!;
        animator.Play(animator.HasState(stand.animatronic_animation) ? stand.animatronic_animation : Spot_Animations.IDLE);
    }

    private static void Jumpscare(Scene scene, Animatronic_Template character)
    {
        SceneLighting.Of(scene).Ambient = Color.FromHex(0x303038);
        var view = scene.CreateObject("Camera");
        view.Transform.Position = new Vector3(0f, 2.0f, 3.8f);
        view.Transform.LookAt(new Vector3(0f, 1.9f, 0f));
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Background = Color.FromHex(0x050506);
        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0.4f, 2.6f, 2f);
        var light = lamp.AddComponent<Light>();
        light.Color = Color.FromHex(0xE8E8FF);
        light.Intensity = 1.8f;
        light.Range = 6f;
        var model = character.Model.Instantiate(scene.Root);
        model.GetComponent<Animator>()!.Play(Animatronic_States.JUMPSCARE);
    }
}
