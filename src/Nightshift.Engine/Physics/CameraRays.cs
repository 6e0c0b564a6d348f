using System.Numerics;
using Nightshift.Engine.Rendering;
using Nightshift.Engine.Ui;

namespace Nightshift.Engine.Physics;

/// <summary>
/// Between points on the screen (reference units) and the world seen by a camera, with
/// the same perspective the renderer draws: the camera's vertical field of view and the
/// window's aspect.
/// </summary>
public static class CameraRays
{
    /// <summary>The ray from the camera through a screen point.</summary>
    public static Ray Through(Camera camera, Vector2 point, ScreenLayout screen)
    {
        var (x, y) = ToViewport(point, screen);
        var (tanX, tanY) = HalfExtents(camera, screen);
        var t = camera.Transform;
        var direction = t.Forward + (t.Right * (x * tanX)) + (t.Up * (y * tanY));
        return new Ray(t.Position, direction);
    }

    /// <summary>Where a world point shows on the screen, in reference units; null when it lies behind the camera.</summary>
    public static Vector2? ToScreen(Camera camera, Vector3 world, ScreenLayout screen)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        if (local.Z <= 1e-6f)
        {
            return null;
        }

        var (tanX, tanY) = HalfExtents(camera, screen);
        float x = local.X / (local.Z * tanX), y = local.Y / (local.Z * tanY);
        return new Vector2(x * screen.WindowWidth / (2f * screen.Scale), y * screen.WindowHeight / (2f * screen.Scale));
    }

    // A screen point as -1..1 across the window in each direction, y up.
    private static (float X, float Y) ToViewport(Vector2 point, ScreenLayout screen) =>
        (point.X * screen.Scale * 2f / screen.WindowWidth, point.Y * screen.Scale * 2f / screen.WindowHeight);

    private static (float X, float Y) HalfExtents(Camera camera, ScreenLayout screen)
    {
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return (tanY * screen.WindowWidth / screen.WindowHeight, tanY);
    }
}
