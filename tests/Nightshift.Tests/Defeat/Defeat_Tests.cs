/*
 * Tests the defeat scene, from the name of the killer to the buttons of the final screen. The
 * night leaves that name in Game_Settings_Holder; the scene's spawner picks the matching model,
 * the model plays its jumpscare, and when it is over the End_Game_UI object becomes active with a
 * taunt. Most tests enter through Lose_To, which loads the scene as build index 2 in a small test
 * world, and then step frames to move it along. The rules for picking a model and a taunt are also
 * tested directly, without a scene.
 */
using Nightshift.Content.Animatronics;
using Nightshift.Content.Defeat;
using Nightshift.Content.Scenes;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Scenes;
using Nightshift.Night;
using Nightshift.Tests.Support;
using Nightshift.Ui;

namespace Nightshift.Tests.Defeat;

/// <summary>
/// The killer's name and the seed are static settings, so these tests must not run beside others
/// that write them.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Defeat_Tests : Fresh_Settings
{
    /// <summary>
    /// Returns with the scene loaded but no frame stepped. The optional change runs right after the
    /// scene is built, so a test can alter the spawner before it acts.
    /// </summary>
    private static (Night_World World, RecordingAdvertService Adverts) Lose_To(string killer, Action<Scene>? change = null)
    {
        // Must be set before the load, since the scene learns the killer only from this setting.
        Game_Settings_Holder.end_game_animatronic_died_to = killer;
        var adverts = new RecordingAdvertService();
        var world = new Night_World(_ => { }, (2, scene =>
        {
            DefeatScene.Build(scene);
            change?.Invoke(scene);
        }), (0, _ => { }));
        // Put in place before the load, so that a request made as the scene starts is recorded
        // too.
        world.Runtime.Adverts = adverts;
        world.Runtime.Scenes.LoadNow(2);
        return (world, adverts);
    }

    /// <summary>
    /// The object is found while inactive as well, which lets tests assert that the screen is still
    /// hidden.
    /// </summary>
    private static SceneObject Screen(Night_World world) => world.Scene.Find("End_Game_UI")!;

    /// <summary>
    /// A repeated name gives its first index, and case matters, so "pellam" falls back to 0. Skarra
    /// has index 2, but with two models only 0 and 1 exist, so it falls back to 0 as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Grumbo", "Pellam" }, "Pellam", 2, 1)]
    [InlineData(new[] { "Grumbo", "Pellam" }, "Nobody", 2, 0)]
    [InlineData(new[] { "Grumbo", "Pellam", "Pellam" }, "Pellam", 3, 1)]
    [InlineData(new[] { "Grumbo", "Pellam" }, "pellam", 2, 0)]
    [InlineData(new[] { "Grumbo", "Pellam", "Skarra" }, "Skarra", 2, 0)]
    public void The_killer_picks_its_model_and_an_unknown_name_gets_the_first(string[] names, string killer, int models, int expected)
    {
        Assert.Equal(expected, InGame_Over_AnimatronicSpawner.index_for(names, killer, models));
    }

    [Fact]
    public void Every_killer_name_of_the_defeat_scene_has_a_distinct_model()
    {
        var names = Jumpscare_Models.all().Select(m => m.Name).ToList();
        Assert.NotEmpty(names);
        Assert.Equal(names.Count, names.Distinct().Count());
        // The walking characters come first, in catalogue order; any further killers follow them.
        Assert.Equal(Animatronic_Catalogue.characters.Select(c => c.Name), names.Take(Animatronic_Catalogue.characters.Count));
    }

    [Fact]
    public void A_killer_that_does_not_walk_gets_a_model_after_the_characters_and_a_name_they_have_is_kept_once()
    {
        var stage = new Template("Stage_Performer", _ => { });
        var puppet_copy = new Template("Second_Puppet", _ => { });

        // Of the three extras only the first Vorrel is added: Puppet is already a character, and
        // the second Vorrel repeats a name just taken.
        var models = Jumpscare_Models.all(Animatronic_Catalogue.characters, [("Vorrel", stage), ("Puppet", puppet_copy), ("Vorrel", puppet_copy)]);

        Assert.Equal([.. Animatronic_Catalogue.characters.Select(c => c.Name), "Vorrel"], models.Select(m => m.Name));
        // The model is named after the killer, not after its template, which is called
        // Stage_Performer here.
        Assert.Equal("Jumpscare_Vorrel", models[^1].Model.Name);
    }

    [Theory]
    [InlineData("Grumbo")]
    [InlineData("Pellam")]
    [InlineData("Skarra")]
    [InlineData("Shadow_Grumbo")]
    [InlineData("Shadow_Pellam")]
    [InlineData("Shadow_Skarra")]
    [InlineData("Puppet")]
    public void Each_character_that_ends_the_night_jumps_out_as_itself(string killer)
    {
        var (world, _) = Lose_To(killer);
        world.Step();
        var spawner = world.Scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
        // Exactly one child: the killer's model is spawned and no other beside it.
        Assert.Equal("Jumpscare_" + killer, Assert.Single(spawner.SceneObject.Children).Name);
    }

    [Fact]
    public void An_unknown_killer_gets_the_first_model()
    {
        var (world, _) = Lose_To("Somebody_Else");
        world.Step();
        var spawner = world.Scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
        Assert.Equal("Jumpscare_" + Jumpscare_Models.all()[0].Name, Assert.Single(spawner.SceneObject.Children).Name);
    }

    [Fact]
    public void The_jumpscare_plays_through_then_the_defeat_screen_shows_with_a_taunt()
    {
        var (world, adverts) = Lose_To(Jumpscare_Models.all()[0].Name);
        world.Step();
        var spawner = world.Scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
        Assert.False(Screen(world).ActiveSelf);
        Assert.Single(spawner.SceneObject.Children);
        Assert.Contains("advert_defeat", adverts.Requests);

        // Starts at 1 for the step already taken above. The limit of 1000 turns a jumpscare that
        // never ends into a failure instead of a hang.
        int frames = 1;
        while (!Screen(world).ActiveSelf && frames < 1000)
        {
            world.Step();
            frames++;
        }

        // The lower bound rules out a screen that cuts the jumpscare off, the upper one a wait
        // that is too long.
        Assert.InRange(frames, 10, 500);
        Assert.False(spawner.SceneObject.ActiveSelf);
        var screen = Screen(world).GetComponent<UI_EndGame_Lose>()!;
        // Either of the two common taunts may come up, so the test accepts both.
        Assert.Contains(screen.subtitle_text!.Text, new[] { "你的灵魂永远在痛苦中蠕动!", "你被淹没在黑暗中，再也回不来了..." });
    }

    /// <summary>
    /// For the common taunts the switch lies just above 0.2: 0.21 gives the first and 0.2 still the
    /// second. Tallshade has its own pair only under its exact name; in lower case it gets the
    /// common ones.
    /// </summary>
    [Theory]
    [InlineData("Tallshade", 0.9f, "你变成了代理人!")]
    [InlineData("Tallshade", 0.2f, "不要转身...那里什么都没有...")]
    [InlineData("Tallshade", 0f, "不要转身...那里什么都没有...")]
    [InlineData("Grumbo", 0.21f, "你的灵魂永远在痛苦中蠕动!")]
    [InlineData("Grumbo", 0.2f, "你被淹没在黑暗中，再也回不来了...")]
    [InlineData("tallshade", 0.1f, "你被淹没在黑暗中，再也回不来了...")]
    public void The_stalker_has_taunts_of_its_own(string killer, float v, string taunt)
    {
        Assert.Equal(taunt, UI_EndGame_Lose.taunt_for(killer, v));
    }

    [Fact]
    public void With_no_models_at_all_the_defeat_screen_shows_at_once()
    {
        var (world, _) = Lose_To("Grumbo", scene =>
        {
            // Both lists are emptied before the first frame, so the spawner has nothing to show
            // and must pass straight on to the screen.
            var spawner = scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
            spawner.jumpscare_animatronic_prefabs.Clear();
            spawner.animatronic_jumpscare_sounds.Clear();
        });
        world.Step();
        Assert.True(Screen(world).ActiveSelf);
    }

    [Fact]
    public void A_model_with_no_jumpscare_states_shows_the_screen_as_soon_as_it_runs()
    {
        var (world, _) = Lose_To("Grumbo", scene =>
        {
            var spawner = scene.FindComponent<InGame_Over_AnimatronicSpawner>()!;
            spawner.jumpscare_animatronic_prefabs = [new Template("Empty", root => root.AddComponent<Animatronic_Do_Jumpscare>())];
        });
        // Two steps, one for the spawner to bring in the model and one for the model to run and
        // find nothing to play.
        world.Step(2);
        Assert.True(Screen(world).ActiveSelf);
    }

    [Fact]
    public void A_model_on_show_never_ends_the_jumpscare()
    {
        var (world, _) = Lose_To("Grumbo");
        world.Step();
        // Disabled after it has spawned, the model stays on show without reporting its end. With
        // the step before, 501 frames pass, more than the 500 a normal jumpscare is allowed above.
        world.Scene.FindComponent<Animatronic_Do_Jumpscare>()!.disabled = true;
        world.Step(500);
        Assert.False(Screen(world).ActiveSelf);
    }

    [Fact]
    public void A_pause_left_over_from_the_night_does_not_freeze_the_defeat()
    {
        Game_Settings_Holder.end_game_animatronic_died_to = "Grumbo";
        // Built by hand because Lose_To loads at once; here time must already stand still when the
        // scene is requested.
        var world = new Night_World(_ => { }, (2, DefeatScene.Build));
        world.Runtime.Time.TimeScale = 0f;
        world.Runtime.Scenes.Load(2);
        world.Step(300);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(Screen(world).ActiveSelf);
    }

    [Theory]
    [InlineData("Retry_Button", 1)]
    [InlineData("Quit_Button", 0)]
    public void The_defeat_screen_offers_the_same_night_again_or_the_menus(string button, int scene)
    {
        var (world, adverts) = Lose_To("Grumbo");
        // A seed set after the load must survive the button, since the same night can only be
        // played again from the same seed.
        Game_Settings_Holder.setting_game_seed = 777;
        // Long enough for the jumpscare to finish and the screen to come up before its button is
        // pressed.
        world.Step(300);
        Screen(world).Find(button)!.GetComponent<Engine.Ui.Button>()!.OnClick.Invoke();
        world.Step();

        Assert.Equal(scene, world.Scene.BuildIndex);
        // The last request must come from the defeat screen, after the advert_defeat one made at
        // the start.
        Assert.Equal("advert_native", adverts.Requests[^1]);
        Assert.Equal(777, Game_Settings_Holder.setting_game_seed);
    }
}
