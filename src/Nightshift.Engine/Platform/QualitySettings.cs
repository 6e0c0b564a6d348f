namespace Nightshift.Engine.Platform;

/// <summary>
/// What one quality level draws with: the share of the window's width and height the 3D
/// view is drawn at (0.5 to 1), whether the window asks for 4× multisampling when it
/// opens, and whether the frame-time governor may lower the scale.
/// </summary>
public readonly record struct QualitySettings(float RenderScale, bool Multisampling, bool Governed);
