namespace Nightshift.Engine.Media.Lighting;

public enum LightKind
{
    /// <summary>Shines every way from its object, fading to nothing at its range: a bulb.</summary>
    Point,

    /// <summary>Shines along its object's forward axis in a cone: a desk lamp, a door light, a torch.</summary>
    Spot,
}
