/*
 * Plays the victory scene from the rolling hour to the panel with the seed, the links and the way
 * back to the title. The nested Victory class loads the scene with recording advert and browser
 * services and injected input, and its Step advances fixed frames of 0.125 s. Most behaviour hangs
 * on the 48th frame, when the animation hides and the panel appears, so tests of the panel step 49
 * frames first. The last test skips this harness and reaches the scene by playing a whole night.
 */
using Nightshift.Content.Scenes;
using Nightshift.Engine.Input;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Ui;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Ui;

/// <summary>The victory scene stepped in frames of 0.125 s, which add up to exactly six seconds in 48 frames.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Victory_Tests : Fresh_Settings
{
    /// <summary>
    /// An eighth is exact in binary, so the sum picks up no rounding error and reaches 6 on the
    /// 48th frame, neither one early nor one late.
    /// </summary>
    private const double Frame = 0.125;

    private sealed class Victory
    {
        public Victory(int seed = 7)
        {
            Game_Settings_Holder.setting_game_seed = seed;
            // The victory scene sits at build index 3, and an empty scene at index 0 gives the
            // back button somewhere to go.
            var world = new Night_World(_ => { }, (3, VictoryScene.Build), (0, _ => { }));
            // The services and the input are put in place before the scene loads, so that nothing
            // it asks for goes unrecorded.
            world.Runtime.Adverts = Adverts;
            world.Runtime.Browser = Browser = new RecordingBrowser(world.Runtime.Log);
            world.Runtime.Input.Device = Input;
            world.Runtime.Scenes.LoadNow(3);
            World = world;
        }

        public InjectedInput Input { get; } = new();

        public Night_World World { get; }

        public RecordingAdvertService Adverts { get; } = new();

        public RecordingBrowser Browser { get; }

        /// <summary>
        /// The animation and the panel take turns being active, so both are looked up with inactive
        /// objects included.
        /// </summary>
        public UI_WinGame_Animation Animation => World.Scene.FindComponent<UI_WinGame_Animation>(includeInactive: true)!;

        public UI_WinGame_Win_Screen Panel => World.Scene.FindComponent<UI_WinGame_Win_Screen>(includeInactive: true)!;

        /// <summary>
        /// Only queues the click. The caller must step two frames afterwards, one for the press and
        /// one for the release.
        /// </summary>
        public void Click(string name) =>
            Input.Click(World.Scene.Root.FindDescendant(name)!.GetComponent<RectTransform>()!.WorldRect.Center);

        public void Step(int frames)
        {
            for (int k = 0; k < frames; k++)
            {
                World.Step(Frame);
            }
        }
    }

    [Fact]
    public void The_victory_panel_follows_the_clock_on_the_first_frame_at_six_seconds()
    {
        var victory = new Victory();

        // 47 frames are 5.875 s, the last moment before the change.
        victory.Step(47);
        Assert.False(victory.Panel.SceneObject.ActiveSelf);
        Assert.True(victory.Animation.SceneObject.ActiveSelf);

        victory.Step(1);
        Assert.True(victory.Panel.SceneObject.ActiveSelf);
        Assert.False(victory.Animation.SceneObject.ActiveSelf);
        // Exactly one advert has been asked for by the time the panel shows.
        Assert.Equal([AdvertPlacements.Defeat], victory.Adverts.Requests);
    }

    [Fact]
    public void The_hour_rolls_down_until_the_six_is_in_the_window_and_rests_there()
    {
        var victory = new Victory();
        var strip = victory.Animation.number_holder!;
        Assert.Equal(0f, strip.AnchoredPosition.Y);

        // 5 units a frame: -90 after 18 frames is not yet there, the 19th passes -92 and stays.
        victory.Step(18);
        Assert.Equal(-90f, strip.AnchoredPosition.Y, 0.001f);
        victory.Step(1);
        Assert.Equal(-95f, strip.AnchoredPosition.Y, 0.001f);
        // This makes 44 frames in all, still short of the 48th, at which the animation is hidden.
        victory.Step(25);
        Assert.Equal(-95f, strip.AnchoredPosition.Y, 0.001f);

        // The number one step above the 5 is the 6 that now fills the window.
        var six = strip.SceneObject.Children.Single(c => c.GetComponent<Label>()!.Text == "6");
        // The 6 lies as far above the strip's origin as the end position lies below zero, so
        // moving the strip to that position brings the 6 into the window.
        Assert.Equal(-UI_WinGame_Animation.NUMBER_HOLDER_END_POSITION_Y, six.GetComponent<RectTransform>()!.LocalPosition.Y, 0.001f);
    }

    /// <summary>
    /// Zero and negative seeds are ordinary values and must be printed as they are, down to the
    /// smallest int.
    /// </summary>
    [Theory]
    [InlineData(7, "Seed: 7")]
    [InlineData(0, "Seed: 0")]
    [InlineData(-12, "Seed: -12")]
    [InlineData(int.MinValue, "Seed: -2147483648")]
    public void The_panel_shows_the_seed_of_the_night(int seed, string expected)
    {
        var victory = new Victory(seed);

        // The 48th frame brings up the panel, and one more lets it run a frame of its own.
        victory.Step(49);

        Assert.Equal(expected, victory.Panel.seed_text!.Text);
    }

    /// <summary>
    /// Pairs each link method with the address it must open. The methods are found by name through
    /// reflection, so they have to stay public and take no parameters; nameof keeps the names in
    /// step when one is renamed.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { nameof(UI_WinGame_Win_Screen.open_jam_link), Web_Links.JAM_ENTRIES },
        { nameof(UI_WinGame_Win_Screen.open_tarnwick_link), Web_Links.MAKER_HOME },
        { nameof(UI_WinGame_Win_Screen.open_twitter_link), Web_Links.SOCIAL_PROFILE },
        { nameof(UI_WinGame_Win_Screen.open_youtube_link), Web_Links.VIDEO_CHANNEL },
        { nameof(UI_WinGame_Win_Screen.open_itchio_link), Web_Links.ITCH_PAGE },
        { nameof(UI_WinGame_Win_Screen.open_gamejolt_link), Web_Links.GAMEJOLT_PAGE },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void Each_link_opens_its_own_page_and_changes_nothing_in_the_scene(string operation, string address)
    {
        var victory = new Victory();
        victory.Step(49);
        var scene = victory.World.Scene;

        typeof(UI_WinGame_Win_Screen).GetMethod(operation)!.Invoke(victory.Panel, null);
        // Two frames give a scene change time to happen, so that the check for the same scene
        // below means something.
        victory.Step(2);

        Assert.StartsWith("https://", address, StringComparison.Ordinal);

        // Until the game has pages of its own, a link may only lead to a reserved example
        // address, never to whoever owns an invented name on a real site.
        Assert.EndsWith(".example", new Uri(address).Host, StringComparison.Ordinal);
        Assert.Single(victory.Browser.Opened);
        // Compared as Uri values, so a difference in form, such as a missing slash after the host,
        // does not count.
        Assert.Equal(new Uri(address), new Uri(victory.Browser.Opened[0]));
        Assert.Same(scene, victory.World.Scene);
        Assert.True(victory.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void After_several_links_the_back_button_asks_for_an_advert_and_goes_to_the_title_keeping_the_settings()
    {
        // A seed unlike the harness's default of 7, so the last check shows that this very value
        // outlived the change of scene.
        var victory = new Victory(seed: -12);
        victory.Step(49);
        victory.Click("YouTube_Link");
        victory.Step(2);
        victory.Click("Itchio_Link");
        victory.Step(2);
        Assert.Equal([Web_Links.VIDEO_CHANNEL, Web_Links.ITCH_PAGE], victory.Browser.Opened);

        victory.Click("Back_Button");
        victory.Step(3);

        // The first request dates from the victory itself; the back button adds only the second,
        // and the links add none.
        Assert.Equal([AdvertPlacements.Defeat, AdvertPlacements.Native], victory.Adverts.Requests);
        Assert.Equal(0, victory.World.Scene.BuildIndex);
        Assert.Equal(-12, Game_Settings_Holder.setting_game_seed);
    }

    [Fact]
    public void A_night_that_runs_its_course_ends_on_the_victory_panel_with_its_seed()
    {
        Game_Settings_Holder.setting_game_seed = 4242;
        Game_Settings_Holder.setting_game_difficulty = GAME_DIFFICULTIES.Effortless;
        var world = new Night_World(Test_Rooms.Night(Test_Rooms.Open_Office, Test_Rooms.Open_Pool(3)), (3, VictoryScene.Build));

        // 200 seconds on Effortless: still the night a little before, the victory a little after.
        world.Step(198 * Night_World.FramesPerSecond);
        Assert.Equal(1, world.Scene.BuildIndex);
        world.Step(3 * Night_World.FramesPerSecond);
        Assert.Equal(3, world.Scene.BuildIndex);
        // Six seconds for the animation, plus two frames so that the panel is up and has written
        // its seed.
        world.Step(6 * Night_World.FramesPerSecond + 2);

        Assert.Equal("Seed: 4242", world.Scene.FindComponent<UI_WinGame_Win_Screen>()!.seed_text!.Text);
        Assert.Contains("YOU WIN THE GAME", world.Messages);
    }
}
