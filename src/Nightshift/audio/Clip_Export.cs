/*
 * Walks the library's clip names, fetching, writing and logging one sound at a time, so a failure
 * part-way leaves the earlier files in the folder.
 */
using System.Diagnostics;
using System.Globalization;
using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Platform;

namespace Nightshift.Audio;

/// <summary>A developer tool: writes every sound of the library as a WAV file, to listen to or to measure with sox.</summary>
public static class Clip_Export
{
    /// <summary>
    /// Returns false after logging an I/O or access error; any other exception reaches the caller.
    /// </summary>
    public static bool write_all(string folder, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var name in Clip_Library.clip_names)
            {
                long began = Stopwatch.GetTimestamp();
                var clip = Clip_Library.get_clip(name)!;
                // Taken before the write, so the figure covers only getting the clip, not the
                // disk.
                double ms = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
                var path = Path.Combine(folder, name + ".wav");
                WavFile.Write(clip, path);
                // The invariant culture keeps a decimal point whatever the system's locale.
                log.Info(string.Create(CultureInfo.InvariantCulture, $"sound {name}: {clip.Length:0.00} s, made in {ms:0.0} ms, written to {path}"));
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"could not write the sounds to {folder}: {e.Message}");
            return false;
        }
    }
}
