/*
 * Draws each character in a real window, in a room and in its jumpscare, and compares the saved
 * pictures with views that hold no character. The test first registers every view as a scene whose
 * index is also its place in the list of stages, then loads the scenes one by one, runs each for
 * 20 frames and saves a picture. While a scene is still loaded, the character's box in window
 * pixels is measured from its meshes. The comparisons come last, once the window is closed, and
 * look only inside that box.
 */
using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Engine;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Physics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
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
        (Nightmare_Characters.NIGHTMARE_GRUMBO, Boiler_Room.NAME, 0),
        (Nightmare_Characters.NIGHTMARE_PELLAM, Dining_Hall.NAME, 1),
        (Nightmare_Characters.NIGHTMARE_SKARRA, Kitchen.NAME, 1),
        (Nightmare_Characters.NIGHTMARE_PUPPET, Prize_Corner.NAME, 0),
        (Phantom_Characters.PHANTOM_GRUMBO, Arcade.NAME, 1),
        (Phantom_Characters.PHANTOM_PELLAM, Restrooms.NAME, 0),
        (Phantom_Characters.PHANTOM_SKARRA, Main_Hall.NAME, 0),
        (Tallshade.NAME, Parts_Service.NAME, 0),
    ];

    [WindowFact]
    public void Every_character_shows_on_camera_in_a_room_and_in_its_jumpscare()
    {
        // Stages, scenes and models share one index: a scene is registered under the number its
        // stage is about to take. The order of the Add calls below therefore decides which picture
        // is compared with which.
        var runtime = new Runtime(new Log(new LogCapture()));
        var rooms = Room_Catalogue.ordinary_rooms().ToDictionary(r => r.name, r => r.prefab);
        var stages = new List<Stage>();
        var models = new Dictionary<int, SceneObject>();
        void Add(string name, Func<Scene, SceneObject?> build)
        {
            int index = stages.Count;
            runtime.Scenes.Register(new SceneDefinition(index, name, scene =>
            {
                // A view without a character returns null and leaves no entry in the models, so
                // its stage keeps the default box.
                if (build(scene) is { } model)
                {
                    models[index] = model;
                }
            }));
            stages.Add(new Stage(name, PictureFolder.For("character_" + name)));
        }

        // Must stay the first Add: the comparisons read the empty jumpscare from index 0 and start
        // the sightings at 1.
        Add("jumpscare_empty", scene => Jumpscare(scene, null));
        foreach (var (name, room, spot) in sightings)
        {
            // Three stages for each sighting, in a fixed order: the character in the room, the
            // empty room, the jumpscare. The second sighting, for example, takes the indexes 4, 5
            // and 6.
            var character = Animatronic_Catalogue.find(name)!;
            Add($"{name}_in_{room}", scene => In_Room(scene, rooms[room], spot, character));
            Add($"{room}_empty", scene => In_Room(scene, rooms[room], spot, null));
            Add($"{name}_jumpscare", scene => Jumpscare(scene, character));
        }

        var screen = new ScreenLayout(1280, 720);
        using (var host = TestWindow.Open(runtime, screen.WindowWidth, screen.WindowHeight))
        {
            // The frame limit counts from the opening of the window, not from the load, so 20 is
            // added to the frames already run: the first view stops at 20, the second at 40.
            for (int i = 0; i < stages.Count; i++)
            {
                runtime.Scenes.LoadNow(i);

                // A jumpscare is caught a third of a second in, as it reaches the lens.
                host.Run(maxFrames: host.FramesRun + 20, screenshotPath: stages[i].Path);
                // Measured after the frames and before the next load, so the box fits the pose in
                // the picture and the model and its camera still exist.
                stages[i] = stages[i] with { Box = models.TryGetValue(i, out var model) ? Seen_Box(model, screen) : default };
            }
        }

        // Where the character's pieces project, the picture must differ from the same view
        // without it: a character that is missing, hidden or drawn in the background's colours fails.
        // The shadow characters are all but black on the jumpscare's near-black backdrop: there
        // a finer difference counts.
        var empty_scare = Picture.Read(stages[0].Path);
        // Steps over the groups of three. With 15 sightings there are 46 stages, the last group
        // starts at 43 and its jumpscare is 45.
        for (int i = 1; i < stages.Count; i += 3)
        {
            Shows(stages[i], Picture.Read(stages[i + 1].Path), threshold: 24, least: 0.2);
            Shows(stages[i + 2], empty_scare, threshold: 8, least: 0.15);
        }
    }

    /// <summary>
    /// Fails when the character's box, cut to the picture, is too small, or when too little of it
    /// differs from the picture without the character. The size comes first, because a share taken
    /// over a handful of pixels would prove nothing.
    /// </summary>
    private static void Shows(Stage seen, Picture without, int threshold, double least)
    {
        var picture = Picture.Read(seen.Path);
        var box = seen.Box.Within(picture.Width, picture.Height);
        // The cast keeps the division from being a whole-number one, which would give 0 for any
        // box smaller than the picture. In a picture of 1280 × 720 the limit of 0.005 is 4608
        // pixels, a square of about 68 on a side.
        double area = box.Width * (double)box.Height / (picture.Width * picture.Height);
        Assert.True(area > 0.005, $"{seen.Name}: the character stands out of view ({seen.Box})");
        double changed = picture.ChangedShare(without, box, threshold);
        Assert.True(changed > least, $"{seen.Name}: the character changes only {changed:P0} of the {box} where it stands");
    }

    /// <summary>The window pixels the character's visible pieces cover, from their corners as the camera sees them.</summary>
    private static PixelBox Seen_Box(SceneObject model, ScreenLayout screen)
    {
        var camera = Camera.ActiveIn(model.Scene)!;
        // Starts inside out so that the first projected corner sets all four sides. If no corner
        // projects, left stays greater than right and the result is the default box.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var mesh in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!mesh.IsVisible)
            {
                continue;
            }

            for (int corner = 0; corner < 8; corner++)
            {
                // The three bits of the corner number choose the side on x, y and z: corner 5,
                // binary 101, is (0.5, -0.5, 0.5). The mesh's own transform then sizes and places
                // this unit cube in the world.
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                // A corner that gets no screen point is left out, and the box spans the remaining
                // ones.
                if (CameraRays.ToScreen(camera, mesh.Transform.TransformPoint(local), screen) is { } point)
                {
                    var pixel = screen.ToWindow(point);
                    (left, top) = (MathF.Min(left, pixel.X), MathF.Min(top, pixel.Y));
                    (right, bottom) = (MathF.Max(right, pixel.X), MathF.Max(bottom, pixel.Y));
                }
            }
        }

        return left > right ? default : PixelBox.Between(left, top, right, bottom);
    }

    /// <summary>
    /// The box is only known after the view has been drawn, so the stage is replaced in the list by
    /// a copy that carries it.
    /// </summary>
    private sealed record Stage(string Name, string Path, PixelBox Box = default);

    /// <summary>
    /// Room, ambient light and lamp are built before the character is considered, so that leaving
    /// it out changes nothing else in the view. Returns null for the empty view.
    /// </summary>
    private static SceneObject? In_Room(Scene scene, Template room_template, int spot, Animatronic_Template? character)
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
            return null;
        }

        // The Model template is placed by hand at the spot's position and rotation, so the pose
        // depends on the animation played below and not on a walk through the night.
        var model = character.Model.Instantiate(scene.Root);
        model.Transform.Position = stand.animatronic_position.Position;
        model.Transform.Rotation = stand.animatronic_position.Rotation;
        var animator = model.GetComponent<Animator>()!;
        // A character whose animator lacks the spot's own pose is shown idle instead.
        animator.Play(animator.HasState(stand.animatronic_animation) ? stand.animatronic_animation : Spot_Animations.IDLE);
        return model;
    }

    /// <summary>
    /// The character stays where its template puts it, with the camera 3.8 units along z from the
    /// origin and the lamp between them at z = 2. The empty view has the same camera, light and
    /// background.
    /// </summary>
    private static SceneObject? Jumpscare(Scene scene, Animatronic_Template? character)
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
        if (character is null)
        {
            return null;
        }

        var model = character.Model.Instantiate(scene.Root);
        model.GetComponent<Animator>()!.Play(Animatronic_States.JUMPSCARE);
        return model;
    }
}
