using Nightshift.Engine.Media.Audio;
using Nightshift.Engine.Media.Synthesis;

namespace Nightshift.Content.Rooms;

/// <summary>
/// The special rooms' own sounds, on sources of their own rather than the night's named set:
/// the music box's tune, whole and running down, and the bandleader's run for the office.
/// Each is synthesised the first time a room asks for it and shared after.
/// </summary>
public static class Stage_And_Music_Box_Sounds
{
    // A little waltz on a music box's comb, in A major: one bar a beat-and-a-half apart.
    private static readonly double[] melody_hz =
    [
        880.0, 1108.7, 1318.5, 1108.7, 987.8, 1174.7, 1480.0, 1174.7,
        880.0, 1108.7, 1318.5, 1760.0, 1661.2, 1318.5, 1108.7, 987.8,
    ];

    private const double Beat = 0.4;

    private static readonly Lazy<AudioClip> tune_clip = new(() => Music_Box(faltering: false).ToClip("Trinkory_Tune"));
    private static readonly Lazy<AudioClip> faltering_clip = new(() => Music_Box(faltering: true).ToClip("Trinkory_Tune_Faltering"));
    private static readonly Lazy<AudioClip> run_clip = new(() => Run().ToClip("Vorrel_Run"));

    /// <summary>The tune of a well-wound box, looping without a seam.</summary>
    public static AudioClip tune => tune_clip.Value;

    /// <summary>The same tune running down: slower and flat, notes late, some missing.</summary>
    public static AudioClip faltering_tune => faltering_clip.Value;

    /// <summary>Six seconds of heavy feet running closer, faster and louder to the end.</summary>
    public static AudioClip run_steps => run_clip.Value;

    private static SynthBuffer Music_Box(bool faltering)
    {
        double stretch = faltering ? 1.45 : 1.0;
        double length = (melody_hz.Length * Beat * stretch) + 0.6;
        var box = new SynthBuffer(length);
        double at = 0;
        for (int i = 0; i < melody_hz.Length; i++)
        {
            double beat = Beat * stretch;
            if (faltering)
            {
                // The spring is spent: every other note drags, and now and then one does not sound.
                beat *= 1.0 + (((i * 7) % 5) * 0.08);
                if (i % 5 == 3)
                {
                    at += beat;
                    continue;
                }
            }

            double hz = melody_hz[i] * (faltering ? 0.97 - ((i % 4) * 0.006) : 1.0);
            float gain = faltering ? 0.22f + ((i % 3) * 0.05f) : 0.32f;
            box.Strike(at, hz, gain, faltering ? 0.5 : 0.7, 1.0, 3.9, 8.1);
            at += beat;
        }

        return box
            .HighPass(300)
            .Reverb(0.35f, 0.4f, 0.25f)
            .Normalize(0.8f)
            .Looped(0.5);
    }

    private static SynthBuffer Run()
    {
        const double seconds = 6.0;
        var run = new SynthBuffer(seconds + 0.4);
        double at = 0.15;
        int step = 0;
        while (at < seconds)
        {
            // Far off and slow at first, then close, heavy and quick as he nears the door.
            double near = at / seconds;
            float gain = 0.15f + (0.85f * (float)(near * near));
            var foot = new SynthBuffer(0.5)
                .Thump(0, step % 2 == 0 ? 52 : 47, 1f, 0.08)
                .Noise(0, 0.1, 0.4f, Envelope.Percussive(0.001, 0.025), NoiseColor.Brown, seed: 900 + (step % 7))
                .Strike(0.01, 190 + ((step % 3) * 17), 0.12f, 0.06, 1.0, 2.4)
                .LowPass(600 + (2600 * near));
            run.Mix(foot, at, gain);
            at += 0.55 - (0.33 * near);
            step++;
        }

        return run
            .Reverb(0.5f, 0.5f, 0.25f)
            .Normalize(0.95f);
    }
}
