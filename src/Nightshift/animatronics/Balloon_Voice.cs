using Nightshift.Engine.Media.Audio;

namespace Nightshift.Animatronics;

/// <summary>
/// The voice of a character that holds a balloon: a soft, looping laugh while the guard
/// watches it holding one, silent otherwise; a pop cuts it short. Whenever it stops, its
/// volume goes back to full, ready for the loud laugh that follows a throw or a summon.
/// </summary>
internal static class Balloon_Voice
{
    /// <summary>Plays the laugh at <paramref name="volume"/> while <paramref name="audible"/>, and stops it otherwise.</summary>
    public static void follow(AudioSource? source, bool audible, float volume)
    {
        if (source is null)
        {
            return;
        }

        if (audible)
        {
            if (!source.IsPlaying)
            {
                source.Play();
            }

            source.Volume = volume;
        }
        else
        {
            if (source.IsPlaying)
            {
                source.Stop();
            }

            source.Volume = 1f;
        }
    }

    /// <summary>Cuts the laugh short when the balloon pops.</summary>
    public static void hush(AudioSource? source)
    {
        if (source is { IsPlaying: true })
        {
            source.Stop();
            source.Volume = 1f;
        }
    }
}
