using System.Numerics;
using Nightshift.Engine.Rendering;

namespace Nightshift.Tests.Support;

/// <summary>Whether a point of the world shows in a camera's picture at 16:9.</summary>
public static class Camera_View
{
    /// <summary>True when <paramref name="point"/> lies in front of the camera and inside the picture shrunk by <paramref name="margin"/> (1 for its very edge).</summary>
    public static bool Shows(Camera camera, Vector3 point, float margin = 1f)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        float depth = Vector3.Dot(d, t.Forward);
        if (depth <= camera.NearClip)
        {
            return false;
        }

        float tan_v = MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * margin;
        float tan_h = tan_v * 16f / 9f;
        return MathF.Abs(Vector3.Dot(d, t.Right) / depth) <= tan_h && MathF.Abs(Vector3.Dot(d, t.Up) / depth) <= tan_v;
    }
}
