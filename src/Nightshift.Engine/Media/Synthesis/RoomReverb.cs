/*
 * Adds a decaying tail to a mono signal, one sample at a time. The public Process hands each
 * sample to the private one, which sums the combs, then sends that sum through the all-pass stages
 * in turn. Delay lines and positions persist between calls, so a second call carries on the first
 * one's tail.
 */
using System.Runtime.CompilerServices;

namespace Nightshift.Engine.Media.Synthesis;

/// <summary>
/// A small reverberator: four damped feedback combs in parallel, then two all-pass
/// stages that smear their echoes into a tail.
/// </summary>
internal sealed class RoomReverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    private readonly float[][] _combs;
    private readonly int[] _combAt;
    private readonly float[] _combStore;
    private readonly float[][] _allPasses;
    private readonly int[] _allPassAt;
    private readonly float _feedback;
    private readonly float _damping;

    public RoomReverb(int sampleRate, float size, float damping)
    {
        size = Math.Clamp(size, 0f, 1f);
        // Stretches the comb delays from 0.4 times at size 0 to 1.5 times at size 1: at 44100 Hz
        // and size 0.5, 1116 becomes 1060 samples.
        float scale = sampleRate / 44100f * (0.4f + (size * 1.1f));
        _combs = CombDelays.Select(d => new float[Math.Max(1, (int)(d * scale))]).ToArray();
        _allPasses = AllPassDelays.Select(d => new float[Math.Max(1, (int)(d * sampleRate / 44100f))]).ToArray();
        _combAt = new int[_combs.Length];
        _combStore = new float[_combs.Length];
        _allPassAt = new int[_allPasses.Length];
        // Runs from 0.7 to 0.97; staying below 1 makes the echoes die out.
        _feedback = 0.7f + (size * 0.27f);
        _damping = Math.Clamp(damping, 0f, 0.95f);
    }

    /// <summary>Runs the room over the samples in place: the dry sound, a little lowered, plus <paramref name="mix"/> of the room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples, float mix)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float wet = Process(samples[i]);
            samples[i] = (samples[i] * (1 - (mix * 0.5f))) + (wet * mix);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Process(float input)
    {
        float sum = 0;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            float output = line[_combAt[c]];
            // A one-pole low-pass inside the loop, so highs fade faster with each pass.
            _combStore[c] = (output * (1 - _damping)) + (_combStore[c] * _damping);
            // Overwrites the slot just read, so this input returns line.Length samples later.
            line[_combAt[c]] = (input * 0.25f) + (_combStore[c] * _feedback);
            if (++_combAt[c] == line.Length)
            {
                _combAt[c] = 0;
            }
            sum += output;
        }

        for (int a = 0; a < _allPasses.Length; a++)
        {
            var line = _allPasses[a];
            float delayed = line[_allPassAt[a]];
            line[_allPassAt[a]] = sum + (delayed * 0.5f);
            // Must follow the write above, which stores the old sum.
            sum = delayed - sum;
            if (++_allPassAt[a] == line.Length)
            {
                _allPassAt[a] = 0;
            }
        }

        return sum;
    }
}
