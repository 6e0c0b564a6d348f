/*
 * Checks that character overlays leave the controls beneath them usable. Place puts a character
 * into a running night as a walker, and Click sends the pointer to a control's screen position, so
 * an overlay that took the pointer would swallow the click. The first test inspects the pieces of
 * each panel directly; the other two wait until an overlay is showing and then work the buttons
 * under it.
 */
using System.Numerics;
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The overlays of the stalker and the phantoms as the night builds them, over the real
/// night interface: whatever each one jams, it jams by its rule, never by lying over a control.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Watcher_Overlay_Tests : Fresh_Settings
{
    private static T Place<T>(Office_Night night, Animatronic_Template character, Generic_Room room)
        where T : Generic_Animatronic
    {
        var animatronic = (T)character.Walking.Instantiate(night.Manager.SceneObject).GetComponent<Generic_Animatronic>()!;
        // Set before setup, so that the character stays in the room whose view the test switches
        // to.
        animatronic.animatronic_move_time_mod = 100000f;
        // Takes the first spot whose value is null and throws if the room is full, so several
        // characters can share a room only while it has spots left.
        animatronic.setup(night.Manager, room, room.animatronics_within_room!.First(s => s.Value is null).Key);
        night.Manager.spawned_animatronics.Add(animatronic);
        return animatronic;
    }

    private static Vector2 Centre_Of(Office_Night night, string name) =>
        night.World.Scene.Root.FindDescendant(name)!.GetComponent<RectTransform>()!.WorldRect.Center;

    private static void Click(Office_Night night, string name)
    {
        night.Input.Click(Centre_Of(night, name));
        // Two frames let the click be handled before the caller checks its effect.
        night.Step(2);
    }

    [Fact]
    public void No_piece_of_the_static_or_of_a_head_ever_takes_the_pointer()
    {
        var night = Office_Night.Start();
        var room = night.Manager.spawned_rooms[1];
        var overlays = new Generic_Animatronic[]
        {
            Place<Tallshade_Animatronic>(night, Tallshade.character, room),
            Place<Animatronic_Phantom_Pellam>(night, Phantom_Characters.PellamPhantom, room),
            Place<Animatronic_Phantom_Grumbo>(night, Phantom_Characters.GrumboPhantom, room),
            Place<Animatronic_Phantom_Skarra>(night, Phantom_Characters.SkarraPhantom, room),
        };
        night.Step();

        foreach (var animatronic in overlays)
        {
            var panel = animatronic.CharacterPanel!;
            Assert.Same(night.Manager.CharacterPanelLayer!.SceneObject, panel.SceneObject.Parent);
            Assert.False(panel.SceneObject.ActiveSelf);
            // The panels are switched off at this point, so inactive pieces must be included or
            // the search would come back empty.
            var pieces = panel.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);
            // Assert.All passes on an empty list, so this keeps the pointer check from succeeding
            // with nothing to look at.
            Assert.NotEmpty(pieces);
            Assert.All(pieces, piece => Assert.False(piece.AcceptsPointer, $"{piece.SceneObject.Name} of {animatronic.animatronic_name} takes the pointer"));
        }

        Assert.NotNull(((Tallshade_Animatronic)overlays[0]).static_image);
        Assert.NotNull(((Animatronic_Phantom_Skarra)overlays[3]).bg_image);
    }

    [Fact]
    public void Under_the_grumbo_head_the_camera_button_still_works_and_under_the_stalkers_static_the_map_does()
    {
        var night = Office_Night.Start();
        var grumbo = Place<Animatronic_Phantom_Grumbo>(night, Phantom_Characters.GrumboPhantom, night.Manager.spawned_rooms[1]);
        var stalker = Place<Tallshade_Animatronic>(night, Tallshade.character, night.Manager.spawned_rooms[2]);
        night.Step();

        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        // The head is up after 3.1 s of watching; the stalker stands in another room, so its timer
        // gains nothing meanwhile.
        night.Step_Seconds(3.1f);
        Assert.True(grumbo.ui_canvas!.ActiveSelf);
        Click(night, "Camera_Button");
        Assert.Same(night.Office, night.Manager.visible_room);

        // The first press went to the office, so a second one brings back the cameras and their
        // map.
        Click(night, "Camera_Button");
        Click(night, "Map_Cam_2");
        Assert.Same(night.Manager.spawned_rooms[2], night.Manager.visible_room);
        // Four seconds of the limit of 6 give an alpha of about 0.67: dense static, but still two
        // seconds before the kill.
        night.Step_Seconds(4f);
        Assert.True(stalker.UI_canvas!.ActiveSelf);
        Assert.True(stalker.static_image!.Color.A > 0.6f);
        Click(night, "Map_Cam_1");
        Assert.Same(night.Manager.spawned_rooms[1], night.Manager.visible_room);
    }

    [Fact]
    public void Under_the_pellam_head_the_on_screen_door_buttons_still_work()
    {
        // The on-screen door buttons are wanted here, so the night is started as on a mobile
        // platform.
        var night = Office_Night.Start(platform: PlatformKind.Mobile);
        var pellam = Place<Animatronic_Phantom_Pellam>(night, Phantom_Characters.PellamPhantom, night.Manager.spawned_rooms[1]);
        night.Step();
        night.Manager.Change_Room(night.Manager.spawned_rooms[1]);
        night.Step_Seconds(3.1f);
        Assert.True(pellam.ui_canvas!.ActiveSelf);
        // The view was turned to the phantom's room, yet it is back on the office by now with the
        // head showing, so the clicks below land on the office's own controls.
        Assert.Same(night.Office, night.Manager.visible_room);

        Click(night, "ld");
        Assert.False(night.Office.is_door_left_open);
        Click(night, "rl");
        Assert.True(night.Office.lights_right!.SceneObject.ActiveSelf);
    }
}
