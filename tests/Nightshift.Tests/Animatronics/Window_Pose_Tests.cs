using System.Numerics;
using Nightshift.Content.Animatronics;
using Nightshift.Content.Rooms;
using Nightshift.Engine.Media.Animation;
using Nightshift.Engine.Scenes;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// A character that reaches an office window bends to peer in, and its face is what the
/// door light must show: whatever its height, its eyes end up inside the window, clear of
/// the sill and the window's head.
/// </summary>
public sealed class Window_Pose_Tests
{
    /// <summary>How far inside the window the eyes must stay, so the whole face shows and not just a brow or a chin.</summary>
    private const float Margin = 0.2f;

    public static TheoryData<string> Characters() => [.. Animatronic_Catalogue.characters.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(Characters))]
    public void Every_character_at_the_window_peers_in_with_its_eyes_inside_the_glass(string name)
    {
        SceneObject? model = null;
        var world = new Night_World(scene =>
        {
            model = Animatronic_Catalogue.find(name)!.Model.Instantiate(scene.Root);
            model.GetComponent<Animator>()!.Play(Spot_Animations.AT_WINDOW);
        });

        // Past the bend into the pose; the head keeps creeping from side to side after it.
        var heights = new List<float>();
        for (int frame = 0; frame < 3 * Night_World.FramesPerSecond; frame++)
        {
            world.Step();
            if (frame >= Night_World.FramesPerSecond)
            {
                foreach (var eye in new[] { "Body/Head/Eye_Left", "Body/Head/Eye_Right" })
                {
                    heights.Add(model!.Find(eye)!.Transform.Position.Y);
                }
            }
        }

        float low = heights.Min(), high = heights.Max();
        Assert.True(
            low >= Office_Room.WindowBottom + Margin && high <= Office_Room.WindowTop - Margin,
            $"{name}'s eyes go from {low:0.00} m to {high:0.00} m; the window shows {Office_Room.WindowBottom + Margin:0.00} m to {Office_Room.WindowTop - Margin:0.00} m whole");
    }
}
