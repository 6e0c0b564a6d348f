using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Office;

/// <summary>
/// The outage as the player sees it: everything in the office that runs on its power stops
/// giving light, and a refill brings the power back but not the lamps.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Outage_Tests : Fresh_Settings
{
    /// <summary>
    /// What may still glow in the dark: the shutters' luminous paint, which needs no power,
    /// and the panels' button lamps, which show that the doors are dead.
    /// </summary>
    private static readonly string[] unpowered = ["Chevron", "Glow_Edge"];

    [Fact]
    public void The_outage_puts_out_every_light_the_office_powers_and_a_refill_leaves_them_out()
    {
        var night = Office_Night.Start();
        night.Step(5);
        var office = night.Office.SceneObject;
        Assert.NotEmpty(Lights(office));
        Assert.Contains(Glowing(office), name => name == "Screen");

        night.Office.power = 0f;
        night.Step(2);
        Assert.Empty(Lights(office));
        Assert.Equal([], Glowing(office).Except(unpowered).Except(Button_Lamps(night)).Distinct());

        night.Manager.BtnYes();
        night.Adverts.GrantRewards();
        night.Step(5);
        Assert.True(night.Office.power > 0f);
        Assert.Empty(Lights(office));
        Assert.DoesNotContain(Glowing(office), name => name == "Screen");
    }

    private static List<string> Lights(SceneObject office) =>
        office.GetComponentsInChildren<Light>().Where(l => l.IsLit).Select(l => l.SceneObject.Name).ToList();

    private static List<string> Glowing(SceneObject office) =>
        office.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.SceneObject.ActiveInHierarchy && r.Material.Emission != Color.Black)
            .Select(r => r.SceneObject.Name)
            .ToList();

    private static IEnumerable<string> Button_Lamps(Office_Night night) =>
        new[] { night.Office.door_controls_left!, night.Office.door_controls_right! }
            .SelectMany(c => new[] { c.button_door_red, c.button_door_green, c.button_light_red, c.button_light_green })
            .Where(o => o is not null)
            .Select(o => o!.Name);
}
