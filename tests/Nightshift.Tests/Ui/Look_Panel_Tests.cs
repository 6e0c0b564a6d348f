/*
 * Holds and releases the look panels at the screen's edges with injected pointer input and watches
 * the office view turn. Each test moves the pointer, presses, and then steps the night, because
 * the panels and the view react only as frames run. A panel's is_mouse_over flag stands for being
 * held, and it outlasts the pointer leaving the panel. Opening the cameras is the other way to end
 * a hold, besides letting go.
 */
using System.Numerics;
using Nightshift.Content.Rooms;
using Nightshift.Rooms;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Ui;

[Collection(Night_Settings_Collection.Name)]
public sealed class Look_Panel_Tests : Fresh_Settings
{
    /// <summary>
    /// Uses the game's own office in place of the default open test room, because View needs the
    /// Player_Office_Camera inside it.
    /// </summary>
    private static Interface_Night Office_Night() => new(office: Office_Room.template);

    private static Player_Office_Camera View(Interface_Night night) =>
        night.Manager.office_room!.SceneObject.GetComponentInChildren<Player_Office_Camera>(includeInactive: true)!;

    [Fact]
    public void Pressing_a_panel_holds_it_and_hides_its_hint_for_good_and_letting_go_anywhere_releases_it()
    {
        var night = Office_Night();
        var left = night.Office_Ui.panel_left!;
        var hint = left.obj!;
        Assert.True(hint.ActiveSelf);

        night.Input.MovePointer(night.Centre_Of("Look_Left"));
        night.Input.PointerDown();
        night.World.Step();
        Assert.True(left.is_mouse_over);
        Assert.False(night.Office_Ui.panel_right!.is_mouse_over);
        Assert.False(hint.ActiveSelf);

        // Dragged off the panel into the middle of the screen and let go there.
        night.Input.MovePointer(Vector2.Zero);
        night.World.Step();
        // The button is still down, so leaving the panel does not end the hold; only the release
        // below does.
        Assert.True(left.is_mouse_over);
        night.Input.PointerUp();
        night.World.Step();
        Assert.False(left.is_mouse_over);

        // A second full press and release checks that the hint does not come back.
        night.Click("Look_Left");
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void Holding_an_edge_turns_the_office_view_that_way_and_letting_go_stops_it()
    {
        var night = Office_Night();
        var view = View(night);

        night.Input.MovePointer(night.Centre_Of("Look_Right"));
        night.Input.PointerDown();
        night.World.Step(11);
        // Positive rotation is to the right; the left limit checked below is MIN_ROTATION.
        Assert.True(view.camera_rotation > 0f, $"the view turned {view.camera_rotation} degrees");

        night.Input.PointerUp();
        // The release gets two frames to take effect before the resting angle is read, so the ten
        // that follow must not move it at all.
        night.World.Step(2);
        float stopped = view.camera_rotation;
        night.World.Step(10);
        Assert.Equal(stopped, view.camera_rotation);

        night.Input.MovePointer(night.Centre_Of("Look_Left"));
        night.Input.PointerDown();
        night.World.Step(60);
        // The view has to reach the limit, and may end up to 2.5 degrees past it, as a turning
        // step can carry it over.
        Assert.InRange(view.camera_rotation, Player_Office_Camera.MIN_ROTATION - 2.5f, Player_Office_Camera.MIN_ROTATION);
    }

    [Fact]
    public void A_panel_held_while_the_cameras_open_is_let_go_and_the_view_is_still_on_return()
    {
        var night = Office_Night();
        var view = View(night);
        var left = night.Office_Ui.panel_left!;
        night.Input.MovePointer(night.Centre_Of("Look_Left"));
        night.Input.PointerDown();
        night.World.Step(5);
        Assert.True(left.is_mouse_over);

        night.Manager.toggle_camera_system();
        // Checked before any frame runs: the toggle itself lets go of the panel.
        Assert.False(left.is_mouse_over);
        night.World.Step(3);

        // Still holding the button, which the hidden panel never heard go up.
        night.Manager.toggle_camera_system();
        float back = view.camera_rotation;
        night.World.Step(5);
        Assert.Equal(back, view.camera_rotation);
        Assert.False(left.is_mouse_over);
    }
}
