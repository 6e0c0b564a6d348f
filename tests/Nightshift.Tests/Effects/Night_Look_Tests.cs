/*
 * Builds a whole night without a window and checks what the player's view is made of: the screen
 * effect profile, the lit lamps, the ambient light and the fog. Each test starts from the same
 * seeded night, takes its Game_Manager where it needs one, moves the view with Change_Room or the
 * camera toggle, and reads the result back at once, with no frame stepped in between. The settings
 * are static, so they must be written before the world is built.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine.Media.Effects;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Effects;

/// <summary>The screen looks and the lamps of the night, on the headless host.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Night_Look_Tests : Fresh_Settings
{
    private static Night_World Start_Night()
    {
        // A wide grid without repeats grows one of every room.
        Game_Settings_Holder.setting_game_seed = 7;
        Game_Settings_Holder.setting_map_width = 9;
        Game_Settings_Holder.setting_map_height = 9;
        Game_Settings_Holder.set_option(Extra_Option_Keys.NO_DUPLICATE_ROOMS, true);
        var world = new Night_World(NightScene.Build);
        world.Step();
        return world;
    }

    /// <summary>What the screen effects do to the picture drawn now.</summary>
    private static ScreenEffects On_Screen(Night_World world) =>
        EffectCamera.For(Camera.ActiveIn(world.Scene)!)!.Resolve();

    [Fact]
    public void The_night_opens_on_the_office_look_and_camera_rooms_show_the_security_feed()
    {
        var world = Start_Night();
        var manager = world.Manager();
        // Assert.Same compares references: the volume must hold the manager's own profile object,
        // not an equal copy.
        Assert.Same(manager.not_in_camera_profile, manager.effects_volume!.Profile);
        Assert.Equal(0f, On_Screen(world).Scanlines);

        manager.Change_Room(manager.spawned_rooms[1]);
        Assert.Same(manager.in_camera_profile, manager.effects_volume.Profile);
        var feed = On_Screen(world);
        Assert.True(feed.Scanlines > 0 && feed.Grain > 0 && feed.Distortion > 0, $"the feed shows {feed}");

        // Going from one camera room straight to another must keep the feed, which a change that
        // merely swapped the two profiles would get wrong.
        manager.Change_Room(manager.spawned_rooms[2]);
        Assert.Same(manager.in_camera_profile, manager.effects_volume.Profile);

        // Toggling while a camera room is in view leads back to the office, and the office look
        // has to return with it.
        manager.toggle_camera_system();
        Assert.Same(manager.office_room, manager.visible_room);
        Assert.Same(manager.not_in_camera_profile, manager.effects_volume.Profile);
        Assert.Equal(0f, On_Screen(world).Scanlines);
    }

    [Fact]
    public void The_look_follows_the_room_that_asks_for_the_filter_not_whether_it_is_the_office()
    {
        var world = Start_Night();
        var manager = world.Manager();
        var plain_room = manager.spawned_rooms[3];
        // The flags are set against the usual case, off for a camera room and on for the office,
        // so a check for the office itself would fail both halves.
        plain_room.show_camera_filter = false;

        manager.Change_Room(plain_room);
        Assert.Same(manager.not_in_camera_profile, manager.effects_volume!.Profile);

        manager.office_room!.show_camera_filter = true;
        manager.Change_Room(manager.office_room);
        Assert.Same(manager.in_camera_profile, manager.effects_volume.Profile);
    }

    [Fact]
    public void Changing_room_without_an_effects_volume_still_changes_the_view()
    {
        var world = Start_Night();
        var manager = world.Manager();
        // The volume is optional: without one the profile change has to be skipped while the room
        // change still goes through.
        manager.effects_volume = null;

        manager.Change_Room(manager.spawned_rooms[1]);

        Assert.Same(manager.spawned_rooms[1], manager.visible_room);
    }

    [Fact]
    public void Every_view_is_lit_by_its_own_lamps_within_the_budget_and_the_door_lights_wait_switched_off()
    {
        var world = Start_Night();
        var manager = world.Manager();
        Assert.Equal(11, manager.spawned_rooms.Count);
        var palettes = new HashSet<string>();

        // Ten rooms after the first plus the office make 11 views, with the office last.
        foreach (var room in manager.spawned_rooms.Skip(1).Append(manager.office_room!))
        {
            manager.Change_Room(room);
            var lit = world.Scene.ComponentsOfType<Light>().Where(l => l.IsLit).ToList();
            // Room for the two door lights (and a character's own lamp) within the budget.
            Assert.InRange(lit.Count, 1, LightPicker.MaxLights - 2);
            // A lamp still burning from the room viewed before would have another parent room and
            // fail here.
            Assert.All(lit, l => Assert.Same(room, l.SceneObject.GetComponentInParent<Generic_Room>()));
            // Sorting the colours makes the palette independent of lamp order, and the set drops
            // repeats, so two rooms with the same colours would leave fewer than 11 entries.
            palettes.Add(string.Join(",", lit.Select(l => l.Color.ToString()).Order()));
        }

        // No two rooms are lit alike.
        Assert.Equal(11, palettes.Count);

        var office = manager.office_room!.SceneObject;
        foreach (var side in new[] { "Door_Light_Left", "Door_Light_Right" })
        {
            // The office is the room in view at this point, so the door lights are dark in their
            // own room and not merely because another one is shown.
            var door_light = office.FindDescendant(side)!.GetComponent<Light>()!;
            Assert.False(door_light.IsLit, side);
            Assert.Equal(LightKind.Spot, door_light.Kind);
        }

        Assert.NotNull(office.FindDescendant("Office_Point_Lights"));
    }

    [Fact]
    public void The_night_is_dark_with_a_fog_that_swallows_the_far_end_of_a_room()
    {
        var world = Start_Night();
        var lighting = SceneLighting.Of(world.Scene);

        // The limit is on the sum of the channels, an average below 0.1 each; a 0.2 grey would sum
        // to 0.6 and fail.
        Assert.True(lighting.Ambient.R + lighting.Ambient.G + lighting.Ambient.B < 0.3f, $"ambient {lighting.Ambient}");
        // The two distances bound the fog from both sides: thinning it too far breaks the check at
        // 12 units, thickening it too far the one at 2.
        Assert.True(lighting.Visibility(12f) < 0.7f, "a far wall twelve units away shows through the fog too clearly");
        Assert.True(lighting.Visibility(2f) > 0.85f, "the fog hides what stands right in front of the camera");
    }
}
