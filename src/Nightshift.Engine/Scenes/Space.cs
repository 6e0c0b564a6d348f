namespace Nightshift.Engine.Scenes;

/// <summary>The frame of reference a rotation is applied in.</summary>
public enum Space
{
    /// <summary>About an axis given in the object's own frame.</summary>
    Self,

    /// <summary>About an axis given in world coordinates.</summary>
    World,
}
