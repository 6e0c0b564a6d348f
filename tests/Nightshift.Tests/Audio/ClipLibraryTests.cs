/*
 * Checks the static library that makes sound clips from recipes, by name, and hands every asker
 * the same clip. Clips stay made from one test to the next, so no test may change a clip's samples
 * or count on a name being unmade. The tests cover the lookup, making clips in the background, the
 * quality of the samples and the export to wav files.
 */
using Nightshift.Audio;
using Nightshift.Engine.Media.Audio;

namespace Nightshift.Tests.Audio;

public sealed class ClipLibraryTests
{
    public static TheoryData<string> Names => new(Clip_Library.clip_names);

    /// <summary>
    /// The names are written out as plain strings, so renaming a sound in the library breaks a case
    /// here.
    /// </summary>
    [Theory]
    [InlineData("Button_Press")]
    [InlineData("Button_Press_2")]
    [InlineData("Door_Closed")]
    [InlineData("Surprise")]
    [InlineData("Animatronic_Hit_Door")]
    [InlineData("Static")]
    [InlineData("Balloon_Pop")]
    [InlineData("Animatronic_Laughter_02")]
    [InlineData("Ormund_Please_Stand_By")]
    public void Every_sound_the_night_plays_by_name_is_in_the_library(string name)
    {
        Assert.True(Clip_Library.has_clip(name));
        Assert.Equal(name, Clip_Library.get_clip(name)!.Name);
    }

    [Fact]
    public async Task The_menus_make_every_sound_of_the_night_ahead_once_and_askers_share_the_same_clip()
    {
        // Many threads asking at once while the worker runs: each name is made once.
        var worker = Clip_Library.prepare_in_background(Clip_Library.night_clip_names);
        var asked = Clip_Library.night_clip_names.AsParallel().Select(Clip_Library.get_clip).ToList();
        // The limit turns a stuck worker into a failed test instead of a run that hangs.
        await worker.WaitAsync(TimeSpan.FromMinutes(2));

        // Asking again for the same names returns the same task, so no second run is started.
        Assert.Same(worker, Clip_Library.prepare_in_background(Clip_Library.night_clip_names));
        Assert.All(Clip_Library.night_clip_names, name => Assert.True(Clip_Library.is_made(name), name));
        Assert.Equal(asked, Clip_Library.night_clip_names.Select(Clip_Library.get_clip));
        Assert.Contains(Clip_Names.Ambience_Drone, Clip_Library.night_clip_names);
        Assert.All(Clip_Library.scream_names, name => Assert.Contains(name, Clip_Library.night_clip_names));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_is_audible_unclipped_and_of_a_sensible_length(string name)
    {
        var clip = Clip_Library.get_clip(name)!;
        var samples = clip.Samples;
        double sum = 0;
        float peak = 0;
        foreach (float s in samples)
        {
            // Checked first, because one NaN would spread into the sum and the peak and hide what
            // was wrong.
            Assert.True(float.IsFinite(s));
            sum += s * s;
            peak = Math.Max(peak, Math.Abs(s));
        }

        // Catches a clip that is silent but for a click: one sample of 0.5 among 10,000 passes the
        // peak check, yet its rms is only 0.005.
        double rms = Math.Sqrt(sum / samples.Length);
        Assert.InRange(clip.Length, 0.1, 31.0);
        // The upper bound lies just under 1, so a clip driven to full scale fails.
        Assert.InRange(peak, 0.3f, 0.999f);
        Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:0.0000})");
    }

    [Fact]
    public void The_soundtrack_lasts_about_half_a_minute()
    {
        Assert.InRange(Clip_Library.get_clip(Clip_Names.Intro_Soundtrack)!.Length, 28.0, 32.0);
    }

    [Theory]
    [InlineData(Clip_Names.Ambience_Drone)]
    [InlineData(Clip_Names.Camera_Hum)]
    public void A_looping_bed_runs_from_its_end_into_its_start_without_a_click(string name)
    {
        var samples = Clip_Library.get_clip(name)!.Samples;
        float largestStep = 0;
        // Starts at 1 and does not wrap, so the jump from the last sample to the first stays out
        // of the yardstick it is measured against.
        for (int i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }

        // With a largest step of 0.02, a seam from 0.10 to 0.11 passes and one from 0.10 to 0.15
        // would be heard as a click and fails.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep);
    }

    [Fact]
    public void A_sound_is_made_once_and_shared()
    {
        Assert.Same(Clip_Library.get_clip(Clip_Names.Door_Closed), Clip_Library.get_clip(Clip_Names.Door_Closed));
    }

    [Fact]
    public void A_recipe_makes_the_same_sound_every_time()
    {
        // Calls the recipe directly, since the library would return one shared clip twice and
        // prove nothing.
        var first = Voice_Recipes.please_stand_by().ToClip("a");
        var second = Voice_Recipes.please_stand_by().ToClip("b");

        // Samples must match exactly, so a recipe that uses noise has to draw the same noise each
        // time; the clip names play no part.
        Assert.True(first.Samples.SequenceEqual(second.Samples));
    }

    [Fact]
    public void An_unknown_name_gives_no_clip()
    {
        // Lookup minds letter case: Button_Press is known, this spelling is not, and it gives null
        // without throwing.
        Assert.False(Clip_Library.has_clip("button_press"));
        Assert.Null(Clip_Library.get_clip("button_press"));
    }

    [Fact]
    public void The_random_noises_and_the_screams_are_all_in_the_library()
    {
        Assert.All(Clip_Library.random_noise_names.Concat(Clip_Library.scream_names), n => Assert.True(Clip_Library.has_clip(n), n));
        Assert.Equal(5, Clip_Library.random_noise_names.Count);
        Assert.Equal(3, Clip_Library.scream_names.Count);
    }

    [Fact]
    public void The_export_writes_one_wav_per_sound()
    {
        // The process id keeps test runs that happen side by side out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), $"nightshift-sounds-{Environment.ProcessId}");
        try
        {
            var log = new Engine.Platform.LogCapture();
            Assert.True(Clip_Export.write_all(folder, new Engine.Platform.Log(log)));

            var files = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToArray();
            // Both sides are sorted because the order of a directory listing is not guaranteed; a
            // missing or an extra file fails.
            Assert.Equal(Clip_Library.clip_names.Order(), files);
            var bytes = File.ReadAllBytes(Path.Combine(folder, "Balloon_Pop.wav"));
            // A 44-byte wav header and two bytes per sample: 1,000 samples would give 2,044 bytes.
            Assert.Equal(44 + (Clip_Library.get_clip("Balloon_Pop")!.SampleCount * 2), bytes.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
