/*
 * Checks how lamps are chosen for a view and how light and fog weaken with distance. Lamp builds a
 * light in a scene; LightPicker then ranks the scene's lamps for a viewpoint, while Illumination
 * and SceneLighting are asked directly for their curves. Nothing is drawn, so the expected numbers
 * come straight from the formulas. The last test shows that ambient light belongs to a scene and
 * does not follow the player into the next one.
 */
using System.Numerics;
using Nightshift.Engine.Media.Lighting;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Scenes;

namespace Nightshift.Engine.Tests.Media;

public sealed class LightingTests
{
    private static Light Lamp(Scene scene, string name, Vector3 position, float intensity = 1f, float range = 5f)
    {
        var holder = scene.CreateObject(name);
        holder.Transform.Position = position;
        var light = holder.AddComponent<Light>();
        light.Intensity = intensity;
        light.Range = range;
        return light;
    }

    [Fact]
    public void A_view_is_lit_by_no_more_than_the_budget_of_lamps_the_nearest_first()
    {
        var lamps = new List<Light>();
        var world = new TestWorld(scene =>
        {
            for (int i = 0; i < 12; i++)
            {
                // The lamps stand at 10, 14, 18 and so on up to 54, so the order of creation is
                // also the order of distance and the list can serve as the expected ranking.
                lamps.Add(Lamp(scene, $"Lamp_{i}", new Vector3(0, 0, 10 + (i * 4))));
            }
        });
        var picker = new LightPicker();

        var all = picker.Pick(world.Scene, Vector3.Zero).ToArray();
        var low = picker.Pick(world.Scene, Vector3.Zero, budget: 4).ToArray();

        Assert.Equal(LightPicker.MaxLights, all.Length);
        // The literal 8 pins the value of MaxLights; changing that constant means changing this
        // line too.
        Assert.Equal(lamps.Take(8), all);
        Assert.Equal(lamps.Take(4), low);
    }

    [Fact]
    public void A_lamp_switched_off_or_on_a_hidden_object_gives_no_light()
    {
        Light? hidden = null, off = null, on = null;
        var world = new TestWorld(scene =>
        {
            // The two dark lamps sit right at the viewpoint and would rank ahead of the lit one, 2
            // units away, if they were not left out.
            hidden = Lamp(scene, "Door_Light_Left", Vector3.Zero);
            off = Lamp(scene, "Door_Light_Right", Vector3.Zero);
            on = Lamp(scene, "Office_Lamp", new Vector3(0, 2, 0));
        });
        hidden!.SceneObject.SetActive(false);
        off!.Enabled = false;

        var chosen = new LightPicker().Pick(world.Scene, Vector3.Zero).ToArray();

        Assert.Equal([on!], chosen);
        Assert.False(hidden.IsLit);
        hidden.SceneObject.SetActive(true);
        Assert.True(hidden.IsLit);
    }

    [Fact]
    public void A_bright_lamp_far_away_outranks_a_dim_one_nearby()
    {
        Light? dim = null, bright = null;
        var world = new TestWorld(scene =>
        {
            // The viewpoint is just at the edge of the dim lamp's range, where its light has faded
            // to nothing, but well inside the bright lamp's 8. Ranking by distance alone would
            // pick the wrong one.
            dim = Lamp(scene, "Candle", new Vector3(0, 0, 1), intensity: 0.1f, range: 1f);
            bright = Lamp(scene, "Flood", new Vector3(0, 0, 6), intensity: 3f, range: 8f);
        });

        var first = new LightPicker().Pick(world.Scene, Vector3.Zero, budget: 1).ToArray();

        Assert.Equal([bright!], first);
        _ = dim;
    }

    [Theory]
    [InlineData(0f, 5f, 1f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(7f, 5f, 0f)]
    [InlineData(2.5f, 5f, 0.5625f)]
    public void Light_fades_to_nothing_at_the_lamps_range(float distance, float range, float expected)
    {
        // Half the range gives 0.5625, which is (1 - 0.5²)². On that curve a distance beyond the
        // range has to be clamped: unclamped, 7 of 5 would square back up to about 0.92.
        Assert.Equal(expected, Illumination.Falloff(distance, range), 4);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(19f, 1f)]
    [InlineData(26f, 0f)]
    [InlineData(60f, 0f)]
    public void A_spot_lights_inside_its_cone_and_softens_at_the_edge(float degreesOffAxis, float expected)
    {
        Light? spot = null;
        _ = new TestWorld(scene =>
        {
            spot = Lamp(scene, "Door_Light", Vector3.Zero);
            spot.Kind = LightKind.Spot;
            // The angle is the full width of the cone, so the edge lies 25 degrees off the axis:
            // 19 is fully lit, 26 is dark, and 23 falls in the soft band between.
            spot.SpotAngle = 50f;
        });
        var direction = Vector3.Transform(Vector3.UnitZ, Transform.AngleAxis(degreesOffAxis, Vector3.UnitY));

        // The direction is passed at length 3 here and at length 1 below; the cone depends on the
        // angle and not on the length.
        Assert.Equal(expected, Illumination.Cone(spot!, direction * 3f), 3);
        Assert.InRange(Illumination.Cone(spot!, Vector3.Transform(Vector3.UnitZ, Transform.AngleAxis(23f, Vector3.UnitY))), 0.05f, 0.95f);
    }

    [Theory]
    [InlineData(FogMode.None, 50f, 1f)]
    [InlineData(FogMode.Linear, 2f, 1f)]
    [InlineData(FogMode.Linear, 12f, 0.5f)]
    [InlineData(FogMode.Linear, 30f, 0f)]
    [InlineData(FogMode.Exponential, 0f, 1f)]
    [InlineData(FogMode.Exponential, 10f, 0.22313f)]
    public void Fog_hides_what_is_far_away(FogMode mode, float distance, float visible)
    {
        var lighting = SceneLighting.Of(new TestWorld(_ => { }).Scene);
        lighting.Fog = mode;
        lighting.FogStart = 4f;
        lighting.FogEnd = 20f;
        lighting.FogDensity = 0.15f;

        // Linear fog runs from 4 to 20, so at 12 the share still visible is (20 - 12) / 16 = 0.5,
        // held to 1 before the start and 0 past the end. Exponential fog at 10 is e^(-0.15 × 10) =
        // 0.22313.
        Assert.Equal(visible, lighting.Visibility(distance), 4);
    }

    [Fact]
    public void Each_scene_has_its_own_ambient_light()
    {
        var world = new TestWorld(_ => { }, _ => { });
        var night = SceneLighting.Of(world.Scene);
        night.Ambient = new Color(0.2f, 0.2f, 0.2f);
        Assert.Same(night, SceneLighting.Of(world.Scene));

        // The step after Load lets the change of scene happen; world.Scene is the second scene
        // only then.
        world.Runtime.Scenes.Load(1);
        world.Step();

        Assert.Equal(Color.White, SceneLighting.Of(world.Scene).Ambient);
    }
}
