using Nightshift.Content.Scenes;
using Nightshift.Content.Scenes.Intro;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Intro;

/// <summary>The intro's subtitles and the dark band behind them come and go together.</summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class Intro_Caption_Tests : Fresh_Settings
{
    [Fact]
    public void The_band_under_the_subtitles_shows_only_while_a_line_does()
    {
        // The intro as scene 4, the night that follows it a stand-in.
        var world = new Night_World(_ => { }, (4, IntroScene.Build));
        var intro = world.Runtime.Scenes.LoadNow(4);
        var captions = intro.FindComponent<Intro_Captions>()!;
        var band = intro.Find("Caption_Band")!.GetComponent<Image>()!;
        var caption = captions.caption!;
        var (first_at, first_for, _) = captions.lines[0];
        var (last_at, last_for, _) = captions.lines[^1];

        // Seconds into the intro, and whether a line (and its band) should show then.
        var moments = new (float At, bool Shown)[]
        {
            (first_at * 0.5f, false),
            (first_at + (first_for / 2f), true),
            (last_at + (last_for / 2f), true),
            (last_at + last_for + 0.3f, false),
        };
        foreach (var (at, shown) in moments)
        {
            world.Step((int)MathF.Round((at - captions.elapsed) * Night_World.FramesPerSecond));
            Assert.Same(intro, world.Scene);
            Assert.True(shown == caption.Color.A > 0.5f, $"the line at {at:0.0} s is {caption.Color.A:0.00} opaque");
            Assert.True(shown == band.Color.A > 0.2f, $"the band at {at:0.0} s is {band.Color.A:0.00} opaque");
            Assert.True(band.Color.A <= 0.45f + 1e-3f, $"the band at {at:0.0} s is {band.Color.A:0.00} opaque");
        }
    }
}
