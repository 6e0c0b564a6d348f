using Nightshift.Animatronics;
using Nightshift.Engine.Input;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Office;

/// <summary>
/// Whole nights on Normal with one hunter already standing outside the left window, played
/// with the keyboard: its walk to the door falls due at 18 s and its verdict at 36 s.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Whole_Night_Tests : Fresh_Settings
{
    private static (Office_Night Night, Bouncing_Arrival Hunter) Night_With_A_Hunter()
    {
        var night = Office_Night.Start();
        var hunter = night.Arrival("Pellam", Security_Room_Controller.LEFT_DOOR_SPOT, ROOM_DIRECTIONS.RIGHT);
        hunter.animatronic_move_time_mod = 0f;
        hunter.current_mode = ANIMATRONIC_MODES.Hunt;
        hunter.steps_left_to_take = 1000;
        return (night, hunter);
    }

    [Fact]
    public void Closing_the_door_on_an_arrival_sends_it_back_and_the_night_is_survived()
    {
        var (night, hunter) = Night_With_A_Hunter();

        // The player hears it at the door and shuts it with B, then sits the night out.
        night.Step_Seconds(20f);
        Assert.Same(hunter, night.Office.left_door_animatronic);
        night.Input.TapKey(Key.B);
        night.Step_Seconds(17f);
        Assert.False(night.Office.is_door_left_open);
        Assert.Equal(1, hunter.bounces);
        Assert.False(hunter.ignore_action);
        Assert.Equal(night.Office.animatronic_room_positions![0].animatronic_position!.Position, hunter.Transform.Position);

        int frames = 0;
        while (night.World.Scene.BuildIndex == 1 && frames < 20000)
        {
            night.World.Host.Step();
            frames++;
        }

        Assert.Equal(Game_Manager.VICTORY_SCENE, night.World.Scene.BuildIndex);
        Assert.Contains("YOU WIN THE GAME", night.World.Messages);
        Assert.True(hunter.bounces >= 5, $"bounced {hunter.bounces} times");
        Assert.True(night.Sounds_Named("Door_Closed") >= 1);
    }

    [Fact]
    public void Leaving_the_door_open_ends_the_night_with_that_characters_jumpscare()
    {
        var (night, _) = Night_With_A_Hunter();

        // A glance at the window with A shows it there; the door stays open.
        night.Step_Seconds(5f);
        night.Input.TapKey(Key.A);
        night.Step();
        Assert.True(night.Office.lights_left!.SceneObject.ActiveSelf);
        Assert.Equal(1, night.Sounds_Named("Surprise"));

        int frames = 0;
        while (night.World.Scene.BuildIndex == 1 && frames < 5000)
        {
            night.World.Host.Step();
            frames++;
        }

        Assert.InRange((frames / (float)Night_World.FramesPerSecond) + 5f, 35.5f, 36.5f);
        Assert.Equal(2, night.World.Scene.BuildIndex);
        Assert.Equal("Pellam", Game_Settings_Holder.end_game_animatronic_died_to);
        night.Step();
        var spawner = night.World.Scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
        Assert.Equal("Jumpscare_Pellam", Assert.Single(spawner.SceneObject.Children).Name);
    }
}
