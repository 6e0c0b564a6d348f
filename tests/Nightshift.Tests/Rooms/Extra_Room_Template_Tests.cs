/*
 * Builds the special rooms from the catalogue's templates and inspects the resulting objects, with
 * no window and no drawing. A helper instantiates a template in an empty world, sets the room up
 * and, if asked, shows it; comparing a shown room with one never shown tells what is built late.
 * Visibility is worked out from the room's own camera and positions in the scene. The last test
 * generates whole facilities instead and counts one room in them.
 */
using System.Numerics;
using Nightshift.Content.Rooms;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Rooms;

/// <summary>
/// The special rooms against what every ordinary room must be, and what only they must be:
/// the pieces their own work reads stand from the start, the rest is built when first shown.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Extra_Room_Template_Tests : Fresh_Settings
{
    /// <summary>
    /// Rows carry only the name, and each test looks its template up again, so a room added to the
    /// catalogue is tested without a change here.
    /// </summary>
    public static TheoryData<string> Special_Rooms => new(Room_Catalogue.special_rooms().Select(r => r.name));

    /// <summary>
    /// Single throws on a missing name and on a duplicate, so two special rooms cannot share a name
    /// unnoticed.
    /// </summary>
    private static Template Template_Of(string name) => Room_Catalogue.special_rooms().Single(r => r.name == name).prefab;

    /// <summary>
    /// Climbs the parents by reference until the root's null parent. The walk starts at the parent,
    /// so a node does not count as being under itself.
    /// </summary>
    private static bool Under(SceneObject node, SceneObject ancestor)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Each call makes its own world, so two builds of one template share no scene objects. Setup
    /// comes before the show, and passing false leaves the room as it stands before anyone has
    /// looked at it.
    /// </summary>
    private static Generic_Room Build(Template template, bool show = true)
    {
        var world = new Night_World(_ => { });
        var room = template.Instantiate(world.Scene.Root).GetComponent<Generic_Room>()!;
        room.setup();
        if (show)
        {
            room.on_room_show();
        }

        return room;
    }

    [Fact]
    public void The_three_special_rooms_are_the_ones_their_options_bring()
    {
        // The sequences are compared in order, so the options and the catalogue must list the
        // rooms alike, not just hold the same names.
        Assert.Equal(Game_Manager.SpecialRoomOptions.Select(o => o.Room), Room_Catalogue.special_rooms().Select(r => r.name));
        Assert.All(Room_Catalogue.special_rooms(), r => Assert.Equal(r.name, r.prefab.Name));
        Assert.IsType<Trinkory_Controller>(Build(Template_Of(Trinkory.NAME), show: false));
        Assert.IsType<Brinehold_Controller>(Build(Template_Of(Brinehold.NAME), show: false));
    }

    [Theory]
    [MemberData(nameof(Special_Rooms))]
    public void A_special_room_has_one_to_four_spots_its_camera_sees_and_some_closed_sides(string name)
    {
        var room = Build(Template_Of(name));
        Assert.False(room.is_goal_room);
        Assert.True(room.show_camera_filter);
        Assert.InRange(room.spot_count, 1, 4);
        int open = new[] { room.can_connect_up, room.can_connect_down, room.can_connect_left, room.can_connect_right }.Count(f => f);
        // At least one side must be open, or the room could not be reached, and at least one
        // closed.
        Assert.InRange(open, 1, 3);

        var camera = room.room_effect_cameras!.GetComponentInChildren<Camera>()!;
        // The floor's scale serves as its size, centred on the origin where the room is built.
        // Half of it less 0.5 keeps feet off the walls: a floor 8 wide allows X from -3.5 to 3.5.
        var floor = room.room_geometery!.SceneObject.Find("Floor")!.Transform.LocalScale;
        foreach (var spot in room.animatronic_room_positions!)
        {
            var foot = spot.animatronic_position!.Position;
            Assert.InRange(MathF.Abs(foot.X), 0, (floor.X / 2f) - 0.5f);
            Assert.InRange(MathF.Abs(foot.Z), 0, (floor.Z / 2f) - 0.5f);
            // Body and head are tested at heights of 1 and 1.8 above the feet, since a camera
            // could show one and cut off the other.
            Assert.True(Camera_View.Shows(camera, foot + new Vector3(0, 1f, 0), 0.95f), $"{name}: the camera does not see the body on {spot.animatronic_position.SceneObject.Name}");
            Assert.True(Camera_View.Shows(camera, foot + new Vector3(0, 1.8f, 0), 0.95f), $"{name}: the camera does not see the head on {spot.animatronic_position.SceneObject.Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Special_Rooms))]
    public void A_special_room_builds_its_furniture_when_first_shown_and_stays_within_the_draw_budget(string name)
    {
        var hidden = Build(Template_Of(name), show: false);
        var shown = Build(Template_Of(name));
        // Inactive pieces are counted in both rooms, so the difference is what the first show
        // built and not what it merely switched on. With 30 before and 90 after, the furniture is
        // 60.
        int before = hidden.room_geometery!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count;
        int furniture = shown.room_geometery!.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count - before;
        // Without the inactive pieces this counts just the renderers that are switched on in the
        // shown room, which is what the draw budget limits.
        int draws = shown.room_geometery.SceneObject.GetComponentsInChildren<MeshRenderer>().Count;

        Assert.True(furniture >= 40, $"{name} builds only {furniture} pieces on first show");
        Assert.InRange(draws, 40, 150);
    }

    [Fact]
    public void The_stage_and_the_music_box_stand_before_the_room_is_first_shown_and_inside_the_cameras_view()
    {
        var stage = (Brinehold_Controller)Build(Template_Of(Brinehold.NAME), show: false);
        Assert.Equal(4, stage.brinehold_objects.Count);
        // One pose per stage object is a must: with fewer poses the controller only warns and the
        // performer never leaves the stage.
        Assert.Equal(stage.brinehold_objects.Count, stage.brinehold_animatronic_animations.Count);
        Assert.All(stage.brinehold_objects, o => Assert.True(Under(o, stage.room_geometery!.SceneObject)));
        Assert.All(stage.brinehold_animatronic_animations, pose => Assert.True(stage.animatronic_controller!.animator!.HasState(pose), pose));
        // The room has not been shown, so its cameras are still switched off and would not be
        // found without includeInactive.
        var stage_camera = stage.room_effect_cameras!.GetComponentInChildren<Camera>(includeInactive: true)!;
        var performer = stage.animatronic_controller!.SceneObject.Find("Body/Head")!.Transform.Position;
        Assert.True(Camera_View.Shows(stage_camera, performer, 0.9f), "the stage camera does not see the bandleader's head");

        var nook = (Trinkory_Controller)Build(Template_Of(Trinkory.NAME), show: false);
        Assert.NotNull(nook.wind_up_button);
        Assert.NotNull(nook.wind_up_progress_image);
        Assert.True(Under(nook.marionette_model!, nook.room_geometery!.SceneObject));
        Assert.True(nook.marionette_model!.GetComponent<Nightshift.Engine.Media.Animation.Animator>()!.HasState("Idle_01"));
        var nook_camera = nook.room_effect_cameras!.GetComponentInChildren<Camera>(includeInactive: true)!;
        Assert.True(Camera_View.Shows(nook_camera, nook.wind_up_button!.Transform.Position, 0.9f), "the nook's camera does not see the crank");
        // The head is tested at the top of its travel, by adding the greatest rise to its resting
        // place, because that is where it could leave the picture.
        var risen = nook.marionette_model.Find("Body/Head")!.Transform.Position + new Vector3(0f, nook.marionette_max_y_position_mod, 0f);
        Assert.True(Camera_View.Shows(nook_camera, risen, 0.9f), "the nook's camera does not see the marionette's head when it has risen");
    }

    /// <summary>
    /// The settings are static, so each seed starts from the defaults and sets its values before
    /// the world is built from them. The sum over the seeds guards against an empty pass: zero
    /// coves everywhere would satisfy the range check.
    /// </summary>
    [Fact]
    public void A_facility_has_the_party_cove_at_most_once()
    {
        int with_cove = 0;
        foreach (int seed in new[] { 3, 11, 29, 47 })
        {
            Game_Settings_Holder.reset_to_defaults();
            Game_Settings_Holder.setting_game_seed = seed;
            Game_Settings_Holder.setting_map_width = 6;
            Game_Settings_Holder.setting_map_height = 6;
            Game_Settings_Holder.set_option(Extra_Option_Keys.ADD_MANGLED, true);
            var world = new Night_World(NightScene.Build);
            world.Step();
            int coves = world.Scene.FindComponent<Game_Manager>()!.spawned_rooms.Count(r => r.SceneObject.Name == Party_Cove.NAME);
            Assert.InRange(coves, 0, 1);
            with_cove += coves;
        }

        Assert.True(with_cove > 0, "no facility had the party cove");
    }
}
