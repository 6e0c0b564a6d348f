using System.Numerics;
using Nightshift.Content.Scenes;
using Nightshift.Content.Scenes.Intro;
using Nightshift.Engine;
using Nightshift.Engine.Hosting;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Frontend;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Intro;

/// <summary>
/// The intro's glide as a player sees it at the frame rates a machine may run it at: the
/// camera never passes through a prop, a wall or a door frame, it is in the kitchen when the
/// night begins, and the figure in the arcade's doorway is seen once and then is gone.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Intro_Path_Tests : Fresh_Settings
{
    /// <summary>How near the lens may come to anything: more than its near clip, so nothing is ever cut open.</summary>
    private const float Clearance = 0.2f;

    private sealed record Glide(List<Vector3> Path, List<bool> Glimpsed, List<(string Name, Vector3 Min, Vector3 Max)> Furniture, (float Min_X, float Max_X, float Half_Z) Kitchen);

    private static Glide Run(double fps)
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        runtime.Scenes.Register(new SceneDefinition(1, "Night", _ => { }));
        runtime.Scenes.Register(new SceneDefinition(4, "Intro", IntroScene.Build));
        var host = new HeadlessHost(runtime, fps);
        var scene = runtime.Scenes.LoadNow(4);
        var showcase = scene.Find("Showcase")!;
        var furniture = showcase.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => Stands(r.SceneObject))
            .Select(r => Bounds(r))
            .ToList();
        var kitchen = Intro_Showcase.layout()[^1];
        var camera = scene.FindComponent<CutScene_Camera>()!.Transform;
        var glimpse = scene.FindComponent<Intro_Glimpse>()!;
        var path = new List<Vector3> { camera.Position };
        var glimpsed = new List<bool> { glimpse.is_showing };
        while (runtime.Scenes.Current == scene && path.Count < fps * 60)
        {
            host.Step();
            if (runtime.Scenes.Current == scene)
            {
                path.Add(camera.Position);
                glimpsed.Add(glimpse.is_showing);
            }
        }

        Assert.NotSame(scene, runtime.Scenes.Current);
        return new Glide(path, glimpsed, furniture, (kitchen.Centre_X - (kitchen.Width / 2f), kitchen.Centre_X + (kitchen.Width / 2f), 4.5f));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_camera_keeps_clear_of_everything_and_ends_in_the_kitchen(double fps)
    {
        var glide = Run(fps);
        var faults = new List<string>();
        for (int i = 1; i < glide.Path.Count && faults.Count < 5; i++)
        {
            var (from, to) = (glide.Path[i - 1], glide.Path[i]);
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / 0.05f));
            for (int s = 0; s <= steps; s++)
            {
                var at = Vector3.Lerp(from, to, s / (float)steps);
                foreach (var (name, min, max) in glide.Furniture)
                {
                    if (Vector3.Distance(at, Vector3.Clamp(at, min, max)) < Clearance)
                    {
                        faults.Add($"frame {i}: the camera at {at} comes within {Clearance} m of {name}");
                        break;
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
        var end = glide.Path[^1];
        var kitchen = glide.Kitchen;
        Assert.True(end.X > kitchen.Min_X + 0.5f && end.X < kitchen.Max_X && MathF.Abs(end.Z) < kitchen.Half_Z,
            $"at {fps} fps the night begins with the camera at {end}, outside the kitchen ({kitchen.Min_X}..{kitchen.Max_X})");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_figure_in_the_doorway_is_seen_once_for_a_moment_and_never_again(double fps)
    {
        var glimpsed = Run(fps).Glimpsed;
        int first = glimpsed.IndexOf(true), last = glimpsed.LastIndexOf(true);
        Assert.True(first > 0, "the figure never shows, or shows from the start");
        Assert.All(glimpsed[first..(last + 1)], Assert.True);
        double seconds = (last - first + 1) / fps;
        Assert.InRange(seconds, 0.4, 4.0);
        Assert.True(last < glimpsed.Count - 1, "the figure is still there when the night begins");
    }

    /// <summary>
    /// Whether a piece is there to bump into: the rooms' geometry comes and goes as the camera
    /// passes, but a piece switched off inside it (the slabs beyond the opened doorways) is gone.
    /// </summary>
    private static bool Stands(SceneObject piece)
    {
        for (var node = piece; node is not null && node.Name != "Geometry" && node.Name != "Showcase"; node = node.Parent)
        {
            if (!node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The box a renderer's unit shape fills in the world, with the path of its object for a name.</summary>
    private static (string Name, Vector3 Min, Vector3 Max) Bounds(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            foreach (float y in new[] { -0.5f, 0.5f })
            {
                foreach (float z in new[] { -0.5f, 0.5f })
                {
                    var corner = Vector3.Transform(new Vector3(x, y, z), world);
                    min = Vector3.Min(min, corner);
                    max = Vector3.Max(max, corner);
                }
            }
        }

        string name = renderer.SceneObject.Name;
        for (var node = renderer.SceneObject.Parent; node is not null && node.Name != "Showcase"; node = node.Parent)
        {
            name = node.Name + "/" + name;
        }

        return (name, min, max);
    }
}
