/*
 * Checks what a watcher carries straight after it is built from its catalogue template. Both
 * theories go through Build, which makes a bare night world, instantiates the Walking template
 * under the scene root and returns its behaviour component. No frame is stepped, so the values
 * read are those set while building.
 */
using Nightshift.Animatronics;
using Nightshift.Content.Animatronics;
using Nightshift.Engine.Scenes;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Animatronics;

/// <summary>The watchers as the catalogue builds them: each with its behaviour, and each nightmare with the manner the README gives it.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Watcher_Template_Tests : Fresh_Settings
{
    [Theory]
    [InlineData("Nightmare_Grumbo", ANIMATRONIC_MODES.Hunt, false)]
    [InlineData("Nightmare_Pellam", ANIMATRONIC_MODES.Wander, false)]
    [InlineData("Nightmare_Skarra", ANIMATRONIC_MODES.Hunt, false)]
    [InlineData("Nightmare_Puppet", ANIMATRONIC_MODES.Hunt, true)]
    public void Each_nightmare_reacts_to_a_look_in_its_own_way(string name, ANIMATRONIC_MODES seen, bool until_the_door)
    {
        // IsType accepts this exact class and no subclass, and returns the object already cast for
        // the checks below.
        var nightmare = Assert.IsType<Nightmare_Main_Animatronics_Controller>(Build(name));
        Assert.Equal(name, nightmare.animatronic_name);
        Assert.Equal(seen, nightmare.mode_when_seen);
        Assert.Equal(until_the_door, nightmare.do_mode_until_hit_door);
    }

    [Theory]
    [InlineData("Phantom_Grumbo", typeof(Animatronic_Phantom_Grumbo))]
    [InlineData("Phantom_Pellam", typeof(Animatronic_Phantom_Pellam))]
    [InlineData("Phantom_Skarra", typeof(Animatronic_Phantom_Skarra))]
    [InlineData("Tallshade", typeof(Tallshade_Animatronic))]
    public void Each_watcher_walks_with_its_own_behaviour_and_a_hidden_panel(string name, Type behaviour)
    {
        var animatronic = Build(name);
        Assert.IsType(behaviour, animatronic);
        Assert.NotNull(animatronic.CharacterPanel);
        // The panel must exist but have its own switch off; ActiveSelf ignores the parents, so a
        // hidden parent could not make this pass.
        Assert.False(animatronic.CharacterPanel!.SceneObject.ActiveSelf);
        Assert.NotNull(animatronic.SceneObject.FindDescendant("Skull"));
    }

    /// <summary>
    /// The name must be in the catalogue: a null from find or from the component search fails here
    /// as a null reference, not as an assertion.
    /// </summary>
    private static Generic_Animatronic Build(string name)
    {
        var world = new Night_World(_ => { });
        return Animatronic_Catalogue.find(name)!.Walking.Instantiate(world.Scene.Root).GetComponent<Generic_Animatronic>()!;
    }
}
