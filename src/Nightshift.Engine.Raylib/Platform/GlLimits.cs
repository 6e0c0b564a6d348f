using System.Runtime.InteropServices;

namespace Nightshift.Engine.Raylib.Platform;

/// <summary>
/// What the graphics card can take, asked of the OpenGL driver once the window's context is
/// current. raylib does not pass these on, so the driver's own library is asked directly.
/// </summary>
public static class GlLimits
{
    private const int MaxTextureSizeQuery = 0x0D33;

    /// <summary>The side of the largest texture, or <paramref name="fallback"/> where the driver cannot be asked.</summary>
    public static int MaxTextureSize(int fallback)
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl) || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var getIntegerv))
        {
            return fallback;
        }

        int value = 0;
        unsafe
        {
            ((delegate* unmanaged<int, int*, void>)getIntegerv)(MaxTextureSizeQuery, &value);
        }

        return value > 0 ? value : fallback;
    }
}
