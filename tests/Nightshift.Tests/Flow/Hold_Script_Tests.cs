using Nightshift.Launch;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Flow;

/// <summary>The office's look panels held by an input script, in the real night.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Hold_Script_Tests : Fresh_Settings
{
    private static readonly LaunchOptions Night = new() { Headless = true, Scene = 1, Night = new Night_Launch_Settings { seed = 7 } };

    [Theory]
    [InlineData("Look_Left", 2.0, -60f)]
    [InlineData("Look_Left", 0.25, -30f)]
    [InlineData("Look_Right", 0.25, 30f)]
    public void Holding_a_look_panel_turns_the_view_that_way_until_release_or_the_limit(string panel, double held, float angle)
    {
        var game = new Scripted_Game($"1 hold {panel}\n{(1 + held).ToString(System.Globalization.CultureInfo.InvariantCulture)} release\n", Night);
        // Still turning a moment after the hold begins: a full sweep of 60 degrees takes half a second.
        game.Run_To(1 + (Math.Min(held, 0.5) / 2));
        var view = game.Scene.FindComponent<Player_Office_Camera>()!;
        float halfway = view.camera_rotation;

        game.Run_To(1 + held + 0.05);
        float at_release = view.camera_rotation;
        game.Run_To(1 + held + 2);

        Assert.False(game.Replay.Failed);
        Assert.True(Math.Abs(halfway) > 1f && Math.Abs(halfway) < Math.Abs(angle), $"halfway at {halfway}");
        Assert.Equal(angle, at_release, 2.5f);
        Assert.Equal(at_release, view.camera_rotation);
        Assert.False(game.Scene.FindComponent<Game_Manager>()!.goal_room_ui!.panel_left!.is_mouse_over);
    }
}
