/*
 * Plays the intro on a host without a window, one simulated frame at a time, and checks when it
 * gives way to the night and how its camera glides. Start builds a runtime with both scenes and
 * loads the intro without stepping it, so each test owns every frame from the first. The tests
 * then read the outcome from the current scene's build index or from the camera's fields.
 * Soundtrack tests pass the real IntroScene.Build or a small scene of their own, and most glide
 * tests use Glide_Scene.
 */
using System.Numerics;
using Nightshift.Audio;
using Nightshift.Content.Scenes;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Intro;

/// <summary>
/// The intro on the headless host, whose silent sound device keeps each clip playing for
/// exactly its length. The night that follows is a stand-in scene 1.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Intro_Cutscene_Tests : Fresh_Settings
{
    /// <summary>
    /// The build index the intro is registered and loaded under; comparing it with the current
    /// index, where the night is 1, tells which scene is running.
    /// </summary>
    private const int Intro = 4;

    /// <summary>
    /// Both scenes are registered before the load because the intro moves on to scene 1 by itself.
    /// At the default 50 frames per second one frame is 0.02 s, so 500 steps are 10 s.
    /// </summary>
    private static (Runtime Runtime, HeadlessHost Host, InjectedInput Keys) Start(Action<Scene> intro, double fps = 50)
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(1, "Night", _ => { }));
        runtime.Scenes.Register(new SceneDefinition(Intro, "Intro", intro));
        var keys = new InjectedInput();
        runtime.Input.Device = keys;
        var host = new HeadlessHost(runtime, fps);
        runtime.Scenes.LoadNow(Intro);
        return (runtime, host, keys);
    }

    private static int Current(Runtime runtime) => runtime.Scenes.Current!.BuildIndex;

    [Fact]
    public void The_soundtrack_lasts_about_half_a_minute_and_starts_by_itself()
    {
        var (runtime, host, _) = Start(IntroScene.Build);
        host.Step();
        var audio = runtime.Scenes.Current!.FindComponent<CutScene_Script>()!.cutscene_audio!;
        Assert.True(audio.IsPlaying);
        Assert.InRange(audio.Clip!.Length, 25f, 35f);
        // Same compares references, so the library has to hand out one clip object for the name,
        // not an equal copy.
        Assert.Same(Clip_Library.get_clip(Clip_Names.Intro_Soundtrack), audio.Clip);
    }

    [Fact]
    public void The_night_begins_when_the_soundtrack_has_played_out()
    {
        var (runtime, host, _) = Start(IntroScene.Build);
        double length = Clip_Library.get_clip(Clip_Names.Intro_Soundtrack)!.Length;
        // Stops two frames short of the end, so rounding in the summed frame times cannot end the
        // clip early. A 30 s clip would give 1498 frames here, and the five steps further down
        // reach 1503, past its end at 1500.
        int frames = (int)Math.Floor(length * 50) - 2;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
        }

        Assert.Equal(Intro, Current(runtime));
        for (int i = 0; i < 5; i++)
        {
            host.Step();
        }

        Assert.Equal(1, Current(runtime));
    }

    /// <summary>
    /// The largest case, 1200 frames, is 24 s at 50 frames per second, below the 25 s minimum the
    /// soundtrack test demands, so the intro is still running when the key is pressed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    [InlineData(1200)]
    public void Escape_skips_to_the_night_in_any_frame(int frames_before)
    {
        var (runtime, host, keys) = Start(IntroScene.Build);
        for (int i = 0; i < frames_before; i++)
        {
            host.Step();
        }

        Assert.Equal(Intro, Current(runtime));
        // The tap is injected before the step, and a single step is allowed for the change of
        // scene, so a skip that took a frame longer would fail.
        keys.TapKey(Key.Escape);
        host.Step();
        Assert.Equal(1, Current(runtime));
    }

    [Fact]
    public void A_soundtrack_that_never_started_begins_the_night_on_the_first_frame()
    {
        var (runtime, host, _) = Start(scene =>
        {
            var holder = scene.CreateObject("Soundtrack");
            var audio = holder.AddComponent<AudioSource>();
            // The source gets its clip but is never told to play, so the script meets a silent
            // source on its first frame and must treat it as finished instead of waiting.
            audio.Clip = Clip_Library.get_clip(Clip_Names.Intro_Soundtrack);
            holder.AddComponent<CutScene_Script>().cutscene_audio = audio;
        });

        host.Step();
        Assert.Equal(1, Current(runtime));
    }

    /// <summary>A camera at the origin and waypoints along +X, with a long soundtrack so only the glide is watched.</summary>
    private static Action<Scene> Glide_Scene(params float[] waypoints_x) => scene =>
    {
        // No CutScene_Script is added here, so no soundtrack ends this scene and a test may step
        // it as long as it likes.
        var camera = scene.CreateObject("Camera");
        var glide = camera.AddComponent<CutScene_Camera>();
        foreach (float x in waypoints_x)
        {
            // The number is part of the name, so a waypoint at 4 becomes Point_4, which a later
            // test looks for.
            var point = scene.CreateObject($"Point_{x}");
            point.Transform.Position = new Vector3(x, 0, 0);
            // A quarter turn about the vertical axis, so a camera that only moved and never turned
            // would fail the check on its facing.
            point.Transform.Rotation = Transform.AngleAxis(90f, Vector3.UnitY);
            glide.points_in_animation.Add(point);
        }
    };

    private static CutScene_Camera Camera_Of(Runtime runtime) => runtime.Scenes.Current!.FindComponent<CutScene_Camera>()!;

    [Fact]
    public void With_no_waypoints_the_camera_keeps_its_place()
    {
        var (runtime, host, _) = Start(Glide_Scene());
        for (int i = 0; i < 500; i++)
        {
            host.Step();
        }

        var camera = Camera_Of(runtime);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(0f, camera.lerp_time);
        Assert.Null(camera.point_transform);
    }

    [Fact]
    public void With_one_waypoint_the_camera_glides_there_turning_as_it_goes_and_stays()
    {
        var (runtime, host, _) = Start(Glide_Scene(10f));
        var camera = Camera_Of(runtime);
        var positions = new List<float>();
        // current_point goes from 0 to 1 on arrival. The cap of 2000 frames, 40 s, makes a camera
        // that never arrives fail the assertion below instead of looping for ever.
        for (int i = 0; i < 50 * 40 && camera.current_point == 0; i++)
        {
            host.Step();
            positions.Add(camera.Transform.Position.X);
        }

        Assert.Equal(1, camera.current_point);
        // Arrival counts from a small distance away, so the camera may stop short of 10 but must
        // not overshoot it.
        Assert.InRange(camera.Transform.Position.X, 10f - CutScene_Camera.MIN_DISTANCE_NEEDED_FROM_POINT, 10f);
        // Pairs each position with the one after it; equal neighbours pass, so a frame without
        // movement is allowed.
        Assert.True(positions.Zip(positions.Skip(1)).All(p => p.Second >= p.First), "the camera never moves back");
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.UnitX) > 0.99f, "it ends facing the waypoint's way");

        var rest = camera.Transform.Position;
        for (int i = 0; i < 500; i++)
        {
            host.Step();
        }

        Assert.Equal(rest, camera.Transform.Position);
    }

    [Fact]
    public void After_the_first_waypoint_the_camera_heads_for_the_next()
    {
        var (runtime, host, _) = Start(Glide_Scene(2f, 4f));
        var camera = Camera_Of(runtime);
        for (int i = 0; i < 50 * 60 && camera.current_point == 0; i++)
        {
            host.Step();
        }

        Assert.Equal(1, camera.current_point);
        // Reaching a waypoint resets the interpolation and selects the next target in the same
        // frame, so all three values are checked before another step.
        Assert.Equal(0f, camera.lerp_time);
        Assert.Equal("Point_4", camera.point_transform!.Name);
        host.Step(1.0);
        // The first waypoint is at 2, so a camera still beyond 1.9 has not been thrown back
        // towards the origin by the change of target.
        Assert.True(camera.Transform.Position.X > 1.9f);
    }

    [Fact]
    public void At_a_higher_frame_rate_the_camera_arrives_sooner()
    {
        // Counts frames and divides by the rate, so runs at different rates compare in simulated
        // seconds. Runs that never arrive all stop at 120 s, and the strict comparisons below then
        // fail on equal times.
        double Seconds_To_Arrive(double fps)
        {
            var (runtime, host, _) = Start(Glide_Scene(10f), fps);
            var camera = Camera_Of(runtime);
            int frames = 0;
            while (camera.current_point == 0 && frames < fps * 120)
            {
                host.Step();
                frames++;
            }

            return frames / fps;
        }

        double at_30 = Seconds_To_Arrive(30), at_60 = Seconds_To_Arrive(60), at_120 = Seconds_To_Arrive(120);
        Assert.True(at_60 < at_30, $"60 fps took {at_60:F1} s, 30 fps {at_30:F1} s");
        Assert.True(at_120 < at_60, $"120 fps took {at_120:F1} s, 60 fps {at_60:F1} s");
    }

    [Fact]
    public void The_intro_camera_draws_and_travels_from_the_first_room_to_the_last()
    {
        var (runtime, host, _) = Start(IntroScene.Build, fps: 60);
        host.Step();
        var scene = runtime.Scenes.Current!;
        var camera = Camera_Of(runtime);
        // The camera that glides must also be the one the scene draws with, or the movement would
        // never be seen.
        Assert.Same(camera.GetComponent<Engine.Rendering.Camera>(), Engine.Rendering.Camera.ActiveIn(scene));
        float start = camera.Transform.Position.X;
        // Steps 28 s at 60 frames per second. The camera object is held from the start, so its
        // position can be read afterwards without asking for the current scene again.
        for (int i = 0; i < 60 * 28; i++)
        {
            host.Step();
        }

        float end = camera.Transform.Position.X;
        Assert.True(end - start > 30f, $"the camera only went from {start:F1} to {end:F1}");
    }
}
