using System.Diagnostics;

namespace Nightshift.Testing;

/// <summary>
/// Where window tests save their pictures: one folder for the whole test run, removed when
/// the run ends. Set NIGHTSHIFT_SHOT_DIR to a folder to keep the pictures there for looking at.
/// </summary>
public static class PictureFolder
{
    private const string Prefix = "nightshift-pictures-";

    private static readonly Lazy<string> folder = new(Create);

    /// <summary>The run's folder, made on first use.</summary>
    public static string Path => folder.Value;

    /// <summary>The path of the picture called <paramref name="name"/> (a PNG) in the run's folder.</summary>
    public static string For(string name) => System.IO.Path.Combine(Path, name + ".png");

    private static string Create()
    {
        if (Environment.GetEnvironmentVariable("NIGHTSHIFT_SHOT_DIR") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            return keep;
        }

        string temp = System.IO.Path.GetTempPath();
        RemoveLeftovers(temp);
        string path = System.IO.Path.Combine(temp, Prefix + Environment.ProcessId);
        Directory.CreateDirectory(path);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(path);
        return path;
    }

    /// <summary>
    /// A run that was killed never removed its folder: the folder of any process that is
    /// gone goes now. Folders of runs still going (another checkout's tests) stay.
    /// </summary>
    private static void RemoveLeftovers(string temp)
    {
        foreach (string path in Directory.EnumerateDirectories(temp, Prefix + "*"))
        {
            if (int.TryParse(System.IO.Path.GetFileName(path).AsSpan(Prefix.Length), out int pid) && !IsRunning(pid))
            {
                Remove(path);
            }
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static void Remove(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // Another run got there first, or a file is still open: the next run sweeps it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
