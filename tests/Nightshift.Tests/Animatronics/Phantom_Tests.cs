/*
 * Checks how long a phantom must be watched before its head rises, how long the head stays and
 * what it blocks meanwhile. A test starts an Office_Night, adds phantoms with the Phantom helper
 * and steps one frame, then switches the view with Change_Room, which starts or ends a watch. Time
 * passes through Step_Seconds, or through Frames_Until where the length itself is measured. The
 * effects are read from the phantom's timers and from two lists of blocking characters, one kept
 * by the interface for the camera button and one by the office for doors and lights.
 */
using Nightshift.Animatronics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>
/// The phantoms in the real night, standing still in its camera rooms (they never take a
/// step), with heads that rise when a room is watched too long; 50 frames a second.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Phantom_Tests : Fresh_Settings
{
    /// <summary>
    /// Builds a phantom from bare objects instead of its template, gives it a head, and puts it on
    /// the first free spot of the room. The caller steps a frame afterwards before it changes the
    /// view.
    /// </summary>
    private static T Phantom<T>(Office_Night night, Generic_Room room)
        where T : Generic_Animatronic, new()
    {
        var phantom = night.World.Scene.CreateObject(typeof(T).Name).AddComponent<T>();
        phantom.animatronic_move_time_mod = 100000f;
        var head = night.World.Scene.CreateObject(typeof(T).Name + "_Head");
        // The head is an object of its own, so its active flag can be checked apart from the
        // phantom. Each type holds it in its own field, so a new phantom type needs a case here,
        // or it is set up without a head.
        switch (phantom)
        {
            case Animatronic_Phantom_Pellam pellam:
                pellam.ui_canvas = head;
                break;
            case Animatronic_Phantom_Grumbo grumbo:
                grumbo.ui_canvas = head;
                break;
            case Animatronic_Phantom_Skarra skarra:
                skarra.ui_canvas = head;
                // Skarra's head also fades, which takes two images: a black background and the
                // head itself on a child object.
                skarra.bg_image = head.AddComponent<Image>();
                skarra.bg_image.Color = Color.Black;
                skarra.skarra_head_image = head.CreateChild("Snout").AddComponent<Image>();
                break;
        }

        // First throws if the room is full. Otherwise the phantom joins the room beside whoever
        // the night has already put there.
        int spot = room.animatronics_within_room!.First(s => s.Value is null).Key;
        phantom.setup(night.Manager, room, spot);
        night.Manager.spawned_animatronics.Add(phantom);
        return phantom;
    }

    /// <summary>
    /// Picks a room by its place in the night's list. The tests use 1 to 3, so the map must have at
    /// least four rooms.
    /// </summary>
    private static Generic_Room Camera(Office_Night night, int n) => night.Manager.spawned_rooms[n];

    /// <summary>
    /// Steps the night until the condition holds and returns the number of frames, 0 if it holds at
    /// once. At the limit, 100 s of play, it returns the limit without failing, so callers that
    /// measure must check the range.
    /// </summary>
    private static int Frames_Until(Office_Night night, Func<bool> condition, int limit = 5000)
    {
        int frames = 0;
        while (!condition() && frames < limit)
        {
            night.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// The characters that now keep the camera button from working; a phantom is in it while its
    /// head is up.
    /// </summary>
    private static List<Generic_Animatronic> Camera_Block(Office_Night night) => night.Manager.in_game_ui!.currently_blocking_ui_animatronics;

    /// <summary>
    /// The same for the office's doors and lights, which Grumbo's head blocks.
    /// </summary>
    private static List<Generic_Animatronic> Door_Block(Office_Night night) => night.Office.currently_blocking_doors_and_lights_animatronics;

    /// <summary>
    /// Columns two and three are seconds of watching and seconds of head. The three phantoms are
    /// measured one after another in one night, each in its own room, so they do not disturb each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(GAME_DIFFICULTIES.Effortless, 5f, 10f)]
    [InlineData(GAME_DIFFICULTIES.Easy, 4f, 16f)]
    [InlineData(GAME_DIFFICULTIES.Normal, 3f, 20f)]
    [InlineData(GAME_DIFFICULTIES.Hard, 2f, 24f)]
    [InlineData(GAME_DIFFICULTIES.Insane, 2f, 28f)]
    public void Each_head_rises_after_its_watch_and_stays_its_head_time(GAME_DIFFICULTIES difficulty, float watch, float head)
    {
        var night = Office_Night.Start(difficulty);
        var grumbo = Phantom<Animatronic_Phantom_Grumbo>(night, Camera(night, 1));
        var skarra = Phantom<Animatronic_Phantom_Skarra>(night, Camera(night, 2));
        var pellam = Phantom<Animatronic_Phantom_Pellam>(night, Camera(night, 3));
        night.Step();

        // Grumbo: watched until his head rises, then left; the head stays its time all the same.
        night.Manager.Change_Room(Camera(night, 1));
        // Allows one frame of 0.02 s either way: on Normal, 3 s is 150 frames and 149 to 151 pass.
        Assert.InRange(Frames_Until(night, () => grumbo.grumbo_head_timer > 0f) / 50f, watch - 0.021f, watch + 0.021f);
        Assert.True(grumbo.ui_canvas!.ActiveSelf);
        Assert.Contains(grumbo, Door_Block(night));
        night.Manager.Change_Room(night.Office);
        // The count starts after the frame that raised the head, so two frames short is allowed
        // but only one over: for 20 s, 998 to 1001 frames.
        Assert.InRange(Frames_Until(night, () => grumbo.grumbo_head_timer <= 0f) / 50f, head - 0.041f, head + 0.021f);
        Assert.False(grumbo.ui_canvas.ActiveSelf);
        Assert.Empty(Door_Block(night));

        // Skarra: her watch is a second and a half on every difficulty.
        night.Manager.Change_Room(Camera(night, 2));
        // 1.5 s is 75 frames, give or take one. The watch column is not used for her, but the head
        // column is.
        Assert.InRange(Frames_Until(night, () => skarra.skarra_head_timer > 0f) / 50f, 1.5f - 0.021f, 1.5f + 0.021f);
        night.Manager.Change_Room(night.Office);
        Assert.InRange(Frames_Until(night, () => skarra.skarra_head_timer <= 0f) / 50f, head - 0.041f, head + 0.021f);
        Assert.False(skarra.ui_canvas!.ActiveSelf);

        // Pellam throws the view back to the office herself.
        night.Manager.Change_Room(Camera(night, 3));
        Assert.InRange(Frames_Until(night, () => pellam.pellam_head_timer > 0f) / 50f, watch - 0.021f, watch + 0.021f);
        Assert.InRange(Frames_Until(night, () => pellam.pellam_head_timer <= 0f) / 50f, head - 0.041f, head + 0.021f);
        Assert.Empty(Camera_Block(night));
    }

    /// <summary>
    /// Two phantoms of one type in two rooms show that the watch belongs to each phantom and not to
    /// the type.
    /// </summary>
    [Fact]
    public void Every_notice_sets_the_watch_back_to_nothing_and_from_one_camera_straight_to_another_the_flags_change_hands()
    {
        var night = Office_Night.Start();
        var a = Phantom<Animatronic_Phantom_Grumbo>(night, Camera(night, 1));
        var b = Phantom<Animatronic_Phantom_Grumbo>(night, Camera(night, 2));
        night.Step();

        night.Manager.Change_Room(Camera(night, 1));
        night.Step_Seconds(1f);
        Assert.True(a.grumbo_is_visible);
        Assert.Equal(1f, a.grumbo_visible_timer, 0.03f);

        // No frame is stepped before these checks, so the flags and timers must change within
        // Change_Room itself.
        night.Manager.Change_Room(Camera(night, 2));
        Assert.False(a.grumbo_is_visible);
        Assert.Equal(0f, a.grumbo_visible_timer);
        Assert.True(b.grumbo_is_visible);
        Assert.Equal(0f, b.grumbo_visible_timer);

        night.Step_Seconds(1f);
        // Choosing the room already on view counts as a new notice: a timer at about one second
        // goes back to zero and the flag stays set.
        night.Manager.Change_Room(Camera(night, 2));
        Assert.True(b.grumbo_is_visible);
        Assert.Equal(0f, b.grumbo_visible_timer);
    }

    /// <summary>
    /// Follows one Pellam head from rising to sinking and presses the camera button once in each
    /// state.
    /// </summary>
    [Fact]
    public void The_pellam_head_throws_the_view_back_to_the_office_and_kills_the_camera_button_until_it_sinks()
    {
        var night = Office_Night.Start();
        var pellam = Phantom<Animatronic_Phantom_Pellam>(night, Camera(night, 1));
        night.Step();
        night.Manager.Change_Room(Camera(night, 1));
        // One frame more than a watch of three seconds, so the head has just risen.
        night.Step_Seconds(3.02f);

        Assert.Same(night.Office, night.Manager.visible_room);
        Assert.True(pellam.ui_canvas!.ActiveSelf);
        Assert.Equal([pellam], Camera_Block(night));
        Assert.False(pellam.pellam_is_visible);
        // The press goes through the interface's own handler, which must refuse while the list is
        // not empty; the view stays on the office.
        night.Manager.in_game_ui!.OnCameraButtonOpenPressed();
        Assert.Same(night.Office, night.Manager.visible_room);

        // The head's full 20 s. The list must be empty again before the same press can open the
        // camera.
        night.Step_Seconds(20f);
        Assert.Empty(Camera_Block(night));
        Assert.False(pellam.ui_canvas.ActiveSelf);
        night.Manager.in_game_ui.OnCameraButtonOpenPressed();
        Assert.Same(Camera(night, 1), night.Manager.visible_room);
    }

    /// <summary>
    /// The watch started in the first room runs on after the phantom has moved, since leaving the
    /// view notifies the phantoms in the room being left, and this one is no longer there.
    /// </summary>
    [Fact]
    public void A_phantom_that_walks_out_of_the_watched_room_stays_watched_and_its_head_in_the_office_view_only_jams_the_button()
    {
        var night = Office_Night.Start();
        var pellam = Phantom<Animatronic_Phantom_Pellam>(night, Camera(night, 1));
        night.Step();
        night.Manager.Change_Room(Camera(night, 1));
        night.Step_Seconds(1f);

        // It slips into the next room and the guard goes back to the office: no notice reaches it.
        var elsewhere = Camera(night, 2);
        pellam.change_rooms(elsewhere, elsewhere.animatronics_within_room!.First(s => s.Value is null).Key, ROOM_DIRECTIONS.UP);
        night.Manager.Change_Room(night.Office);
        // With the second already watched this makes 3.02 s, just past the whole watch, though two
        // thirds of it passed in the office view.
        night.Step_Seconds(2.02f);

        Assert.True(pellam.pellam_head_timer > 0f);
        Assert.Same(night.Office, night.Manager.visible_room);
        Assert.Contains(pellam, Camera_Block(night));
        // The view was in the office before the head rose, so the blocked button is the effect
        // left to see.
        night.Manager.in_game_ui!.OnCameraButtonOpenPressed();
        Assert.Same(night.Office, night.Manager.visible_room);
    }

    /// <summary>
    /// The phantom stands in the office itself, the one room that is on view without a camera.
    /// </summary>
    [Fact]
    public void A_phantom_in_the_office_is_never_armed_from_the_office_view()
    {
        var night = Office_Night.Start();
        var grumbo = Phantom<Animatronic_Phantom_Grumbo>(night, night.Office);
        night.Step();
        night.Manager.Change_Room(Camera(night, 1));
        // Leaving and coming back makes the office the newly shown room while the phantom is in
        // it. The 5 s that follow are longer than the three-second watch.
        night.Manager.Change_Room(night.Office);
        night.Step_Seconds(5f);

        Assert.False(grumbo.grumbo_is_visible);
        Assert.Equal(0f, grumbo.grumbo_head_timer);
        Assert.Empty(Door_Block(night));
    }

    /// <summary>
    /// The view is never moved away, so no new notice sets the watch back to nothing between the
    /// two heads.
    /// </summary>
    [Fact]
    public void With_his_room_kept_on_view_the_grumbo_head_comes_back_one_frame_after_it_sinks()
    {
        var night = Office_Night.Start();
        var grumbo = Phantom<Animatronic_Phantom_Grumbo>(night, Camera(night, 1));
        night.Step();
        night.Manager.Change_Room(Camera(night, 1));
        // The counts are dropped here: the two calls just bring the night to the exact frame in
        // which the head sinks, where the list is briefly empty.
        Frames_Until(night, () => grumbo.grumbo_head_timer > 0f);
        Frames_Until(night, () => grumbo.grumbo_head_timer <= 0f);

        Assert.Empty(Door_Block(night));
        Assert.False(grumbo.ui_canvas!.ActiveSelf);
        night.Step();
        Assert.Equal([grumbo], Door_Block(night));
        Assert.True(grumbo.ui_canvas.ActiveSelf);
        Assert.Same(Camera(night, 1), night.Manager.visible_room);
    }

    /// <summary>
    /// Measures one whole pulse in frames, then breaks off the next one to see where a new head
    /// begins.
    /// </summary>
    [Fact]
    public void The_skarra_pulse_fades_in_holds_and_fades_out_and_the_next_apparition_takes_it_up_where_it_stopped()
    {
        var night = Office_Night.Start();
        var skarra = Phantom<Animatronic_Phantom_Skarra>(night, Camera(night, 1));
        night.Step();
        night.Manager.Change_Room(Camera(night, 1));
        Frames_Until(night, () => skarra.skarra_head_timer > 0f);

        float Alpha() => skarra.skarra_head_color.A;
        // The three counts follow on from each other, each starting in the frame where the one
        // before stopped, so their order matters.
        int fade_in = Frames_Until(night, () => Alpha() >= 1f);
        int hold = Frames_Until(night, () => Alpha() < 1f);
        int fade_out = Frames_Until(night, () => Alpha() <= 0f);
        Assert.InRange(fade_in / 50f, 1.64f, 1.7f);
        // The last frame counted is already the first of the fade-out, so it is taken off: 26 to
        // 28 counted frames give a hold of 25 to 27.
        Assert.InRange((hold - 1) / 50f, 0.5f, 0.54f);
        Assert.InRange(fade_out / 50f, 1.64f, 1.7f);
        Assert.Equal(Alpha(), skarra.bg_image!.Color.A, 0.001f);
        Assert.Equal(Alpha(), skarra.skarra_head_image!.Color.A, 0.001f);

        // Cut the head short half way into the next fade-in, then raise it again.
        night.Step_Seconds(1f);
        float left = Alpha();
        // Less than one frame of 0.02 s is left, so the next step sinks the head without waiting
        // out its time.
        skarra.skarra_head_timer = 0.001f;
        night.Step();
        Assert.False(skarra.ui_canvas!.ActiveSelf);
        // Going to the office and back gives a new notice, which starts a fresh watch and so a
        // second head.
        night.Manager.Change_Room(night.Office);
        night.Manager.Change_Room(Camera(night, 1));
        Frames_Until(night, () => skarra.skarra_head_timer > 0f);
        night.Step();
        // A fade of about 83 frames moves the alpha by about 0.012 a frame, so 0.03 leaves room
        // for two frames. A pulse begun again from zero would fall below the range.
        Assert.InRange(Alpha(), left, left + 0.03f);
    }
}
