/*
 * Checks which sounds raise a caption, which side it names, and how long and in what order
 * captions stay up. Each test builds a Night, which loads the real night scene, then makes a sound
 * through Hear, a key tap or a character and reads the Caption_Board: showing holds the current
 * lines, rows the labels that draw them. The settings are static, so the class sits in a shared
 * collection, whose tests xUnit runs one after another. Captions are switched on before the sound
 * that is meant to be captioned.
 */
using Nightshift.Audio;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Input;
using Nightshift.Engine.Media.Audio;
using Nightshift.Night;
using Nightshift.Rooms;
using Nightshift.Tests.Office;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Access;

/// <summary>The real night scene with its own sound-effect manager and captions, on a small facility with no characters of its own.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Caption_Tests : Fresh_Settings
{
    private sealed class Night
    {
        public Night()
        {
            Game_Settings_Holder.setting_map_width = 3;
            Game_Settings_Holder.setting_map_height = 3;
            Game_Settings_Holder.setting_game_seed = 4242;
            // With both bounds at 0 no character walks the facility, so none can add a line to the
            // captions that tests compare as whole lists.
            Game_Settings_Holder.setting_standard_animatronic_min = 0;
            Game_Settings_Holder.setting_standard_animatronic_max = 0;
            World = new Night_World(NightScene.Build, (2, DefeatScene.Build), (3, _ => { }));
            // Replaces the input device, so that the keys a test taps on Input reach the running
            // game.
            World.Runtime.Input.Device = Input;
            World.Step(2);
            Manager = World.Scene.FindComponent<Game_Manager>()!;
            Manager.night_time_amount = 100000f;
            Board = World.Scene.FindComponent<Caption_Board>()!;
            Sounds = World.Scene.FindComponent<Game_Sound_Effects_Manager>()!;
        }

        public Night_World World { get; }

        public InjectedInput Input { get; } = new();

        public Game_Manager Manager { get; }

        public Caption_Board Board { get; }

        public Game_Sound_Effects_Manager Sounds { get; }

        public Security_Room_Controller Office => (Security_Room_Controller)Manager.office_room!;

        /// <summary>Plays the sound the way the game does: a named sound through the manager, a character's own voice through a source of its own.</summary>
        public void Hear(string name, Sound_Side side = Sound_Side.None)
        {
            // The manager's own list of names decides the route. Only this route passes the side
            // on; the one below leaves it unused and makes a new object with its own source on
            // every call.
            if (Sounds.Sound_Effect_Clips_Names.Contains(name))
            {
                Manager.play_sound_effect(name, 1f, side);
                return;
            }

            var source = World.Scene.CreateObject("Voice_" + name).AddComponent<AudioSource>();
            source.Clip = Clip_Library.get_clip(name);
            World.Step();
            source.Play();
        }
    }

    /// <summary>
    /// Taken from Caption_Lines itself, so a sound added to its list becomes a case here without an
    /// edit.
    /// </summary>
    public static TheoryData<string> Captioned_Sounds => new(Caption_Lines.captioned);

    [Theory]
    [MemberData(nameof(Captioned_Sounds))]
    public void Each_captioned_sound_shows_its_line_with_captions_on_and_nothing_with_them_off(string sound)
    {
        var night = new Night();
        night.Hear(sound);
        // Nothing may be left from the playing with captions off, so the line found further down
        // can only come from the second playing.
        Assert.Empty(night.Board.showing);

        Access_Settings.captions = true;
        night.Hear(sound);
        night.World.Step();

        Assert.Equal([Caption_Lines.line_for(sound, Sound_Side.None)!], night.Board.showing);
        var row = night.Board.rows[0].Text;
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.Equal(Caption_Lines.line_for(sound, Sound_Side.None), row.Text);
    }

    [Theory]
    [InlineData(Clip_Names.Button_Press)]
    [InlineData(Clip_Names.Static)]
    [InlineData(Clip_Names.Surprise)]
    public void Sounds_whose_cause_is_in_sight_have_no_caption(string sound)
    {
        var night = new Night();
        Access_Settings.captions = true;

        night.Hear(sound);
        night.World.Step();

        Assert.Empty(night.Board.showing);
    }

    [Theory]
    [InlineData(Key.B, "左｜铁门重重一响")]
    [InlineData(Key.D, "右｜铁门重重一响")]
    public void A_door_slam_is_captioned_with_its_side(Key door, string line)
    {
        var night = new Night();
        Access_Settings.captions = true;

        night.Input.TapKey(door);
        // The slam's line has to appear within forty frames of the key and still be up at the end
        // of them. Other lines may stand beside it, hence the search for one line and not a
        // comparison of the whole list.
        night.World.Step(40);

        Assert.Contains(line, night.Board.showing);
    }

    [Theory]
    [InlineData(Security_Room_Controller.LEFT_DOOR_SPOT, Sound_Side.Left, "左｜咯咯的笑声")]
    [InlineData(Security_Room_Controller.RIGHT_DOOR_SPOT, Sound_Side.Right, "右｜咯咯的笑声")]
    public void A_character_at_a_window_is_heard_from_that_side(int spot, Sound_Side side, string line)
    {
        var night = new Night();
        Access_Settings.captions = true;
        var arrival = night.World.Scene.CreateObject("Giggler").AddComponent<Bouncing_Arrival>();
        // Adds so much to the time between moves that the character takes no turn of its own
        // during the test.
        arrival.animatronic_move_time_mod = 100000f;
        arrival.setup(night.Manager, night.Office, spot);
        // Checked first, so that a wrong side fails here and not as a wrong caption further down.
        Assert.Equal(side, night.Manager.side_of(arrival));

        // Its own voice, as a balloon character laughs through a source on itself.
        var voice = arrival.SceneObject.AddComponent<AudioSource>();
        voice.Clip = Clip_Library.get_clip(Clip_Names.Animatronic_Giggle);
        night.World.Step();
        voice.Play();

        Assert.Equal([line], night.Board.showing);

        // And its animation's steps through the night's sounds, from the same side.
        arrival.animation_sound_effect(Clip_Names.Heavy_Step);
        // The newest line comes first in showing, so the step is found ahead of the laugh.
        Assert.Equal(Caption_Lines.line_for(Clip_Names.Heavy_Step, side), night.Board.showing.First());
    }

    [Fact]
    public void A_caption_holds_two_seconds_then_fades_and_a_repeat_starts_it_again_instead_of_stacking()
    {
        var night = new Night();
        Access_Settings.captions = true;
        string knock = Caption_Lines.line_for(Clip_Names.Distant_Knock, Sound_Side.None)!;

        night.Hear(Clip_Names.Distant_Knock);
        night.World.Step(95);
        Assert.Equal(1f, night.Board.rows[0].Text.Color.A);

        // The repeat has to restart the clock: a caption is gone 130 frames after its sound, as
        // the end of this test shows, yet this one is still at full strength at frame 190, 95
        // frames after the repeat.
        night.Hear(Clip_Names.Distant_Knock);
        Assert.Equal([knock], night.Board.showing);
        night.World.Step(95);
        Assert.Equal(1f, night.Board.rows[0].Text.Color.A);

        // 110 frames after the repeat the text is part way through its fade; at 130 the line has
        // left the list and its label is inactive.
        night.World.Step(15);
        Assert.InRange(night.Board.rows[0].Text.Color.A, 0.01f, 0.99f);

        night.World.Step(20);
        Assert.Empty(night.Board.showing);
        Assert.False(night.Board.rows[0].Text.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_newest_caption_is_at_the_bottom_and_the_board_keeps_as_many_as_it_has_rows()
    {
        var night = new Night();
        Access_Settings.captions = true;
        string[] sounds = [Clip_Names.Distant_Knock, Clip_Names.Heavy_Breathing, Clip_Names.Metal_Creak, Clip_Names.Vent_Rattle];

        foreach (var sound in sounds)
        {
            night.Hear(sound);
        }

        night.World.Step();
        // Newest first, cut to the number of rows. With three rows, for example, the rattle, the
        // creak and the breathing stay, and the knock, heard first, is pushed out. Row 0 holds the
        // newest.
        var expected = sounds.Reverse().Take(night.Board.rows.Count).Select(s => Caption_Lines.line_for(s, Sound_Side.None)!).ToList();
        Assert.Equal(expected, night.Board.showing);
        Assert.Equal(expected, night.Board.rows.Select(r => r.Text.Text));
    }
}
