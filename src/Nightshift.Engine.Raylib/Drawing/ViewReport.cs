namespace Nightshift.Engine.Raylib.Drawing;

/// <summary>What the 3D renderer did for the last frame: whether the lighting shader ran, how many lamps lit the view, how the effects were drawn.</summary>
public readonly record struct ViewReport(bool LitByShader, int Lights, EffectsPass Effects);
