using Nightshift.Content;
using Nightshift.Engine;
using Nightshift.Engine.Platform;
using Nightshift.Engine.Raylib.Hosting;
using Nightshift.Engine.Scenes;
using Nightshift.Engine.Ui;
using Nightshift.Night;
using Nightshift.Ui;
using Nightshift.Tests.Support;

namespace Nightshift.Tests.Ui;

/// <summary>
/// Text is whole on the first frame that shows it: every Chinese label drawn in a scene's
/// first frame (and on the defeat screen's first frame, which appears in the middle of the
/// scene, and on the night's first frame after its loading panel goes) looks as it does
/// once the scene has settled, never like a row of '?' marks.
/// </summary>
[Collection(Night_Settings_Collection.Name)]
public sealed class First_Frame_Text_Tests : Fresh_Settings
{
    private const int Settled = 30;

    // Each window size draws its text at its own pixel sizes, each rasterised afresh.
    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_first_frame_of_every_scene_shows_its_chinese_text_whole(int width, int height)
    {
        var faults = new List<string>();
        var runtime = new Runtime(new Log(new LogCapture()));
        GameScenes.Register(runtime.Scenes);

        // One window for all, as in a game: each scene brings texts the ones before did not show.
        using var host = TestWindow.Open(runtime, width, height);
        string size = $"{width}x{height}";
        foreach (int scene in new[] { GameScenes.Frontend, GameScenes.Night, GameScenes.Victory, GameScenes.Intro })
        {
            Game_Settings_Holder.reset_to_defaults();
            runtime.Scenes.LoadNow(scene);
            faults.AddRange(Compare(runtime, host, $"first_frame_{size}_scene{scene}", _ => true));
        }

        // The night's interface first shows when its loading panel goes.
        Game_Settings_Holder.reset_to_defaults();
        runtime.Scenes.LoadNow(GameScenes.Night);
        faults.AddRange(Compare(runtime, host, $"first_frame_{size}_night_uncovered", s => Cover(s) is null));

        // The defeat screen comes up after the rush, in the middle of its scene.
        Game_Settings_Holder.reset_to_defaults();
        runtime.Scenes.LoadNow(GameScenes.Defeat);
        faults.AddRange(Compare(runtime, host, $"first_frame_{size}_defeat", s => s.Find("End_Game_UI")?.ActiveInHierarchy == true));

        Assert.Empty(faults);
    }

    [WindowFact]
    public void Text_keeps_its_glyphs_once_shown_and_a_full_atlas_starts_over_without_losing_a_frame()
    {
        var runtime = new Runtime(new Log(new LogCapture()));
        GameScenes.Register(runtime.Scenes);
        using var host = TestWindow.Open(runtime);
        var font = host.Renderer.Font;
        Game_Settings_Holder.beginning_seen = true;
        runtime.Scenes.LoadNow(GameScenes.Frontend);
        host.Run(maxFrames: 5);

        // A screen that stays as it is rasterises nothing more: no stall while it shows.
        long rasterised = font.GlyphsRasterised;
        host.Run(maxFrames: host.FramesRun + 30);
        Assert.Equal(rasterised, font.GlyphsRasterised);

        // Big glyphs of text the title never shows, until the atlas is full and starts over.
        var hanzi = Enumerable.Range(0x4E00, 0x9FA5 - 0x4E00).Where(font.Covers).Select(c => (char)c).ToArray();
        for (int at = 0; font.AtlasRestarts == 0 && at < hanzi.Length; at += 20)
        {
            font.Require(new string(hanzi, at, Math.Min(20, hanzi.Length - at)), 250f);
        }

        Assert.Equal(1, font.AtlasRestarts);

        // The title's text is gone from the atlas; the first frame after still shows it whole.
        Assert.Empty(Compare(runtime, host, "first_frame_after_atlas_restart", _ => true));
    }

    // Steps one frame at a time, saving each, until the frame that shows what is waited
    // for; its Chinese labels are then held up against the same labels some frames on.
    private static IEnumerable<string> Compare(Runtime runtime, RaylibWindowHost host, string name, Func<Scene, bool> shown)
    {
        string first = PictureFolder.For(name + "_first"), later = PictureFolder.For(name + "_settled");
        for (int frame = 0; frame < 600; frame++)
        {
            host.Run(maxFrames: host.FramesRun + 1, screenshotPath: first);
            if (shown(runtime.Scenes.Current!))
            {
                break;
            }
        }

        var labels = Chinese_Labels(runtime).ToList();
        if (labels.Count == 0)
        {
            yield return $"{name}: no Chinese text on the first frame to look at";
            yield break;
        }

        host.Run(maxFrames: host.FramesRun + Settled, screenshotPath: later);
        var (firstPicture, laterPicture) = (Picture.Read(first), Picture.Read(later));
        foreach (var (label, text, box) in labels)
        {
            if (!label.SceneObject.ActiveInHierarchy || label.Text != text)
            {
                continue;
            }

            double likeness = firstPicture.Likeness(laterPicture, box);
            if (likeness < 0.8)
            {
                yield return $"{name}: \"{text}\" on the first frame looks {likeness:F2} like itself {Settled} frames on";
            }
        }
    }

    // The night's loading panel while it is up, or null.
    private static SceneObject? Cover(Scene scene) =>
        scene.ComponentsOfType<Night_Loading_Cover>().FirstOrDefault(c => c.covering)?.SceneObject;

    // Labels drawn under the night's loading panel are hidden by it: only its own count then.
    private static bool Under(SceneObject node, SceneObject? cover)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == cover)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<(Label Label, string Text, PixelBox Box)> Chinese_Labels(Runtime runtime)
    {
        var screen = runtime.Ui.Screen;
        var cover = Cover(runtime.Scenes.Current!);
        foreach (var label in runtime.Scenes.Current!.Root.GetComponentsInChildren<Label>())
        {
            if (!label.Enabled || label.DrawnColor.A < 0.5f || !label.Text.Any(ch => ch >= 0x2E80) || (cover is not null && !Under(label.SceneObject, cover)))
            {
                continue;
            }

            var (left, top, width, height) = screen.ToWindow(label.SceneObject.GetComponent<RectTransform>()!.WorldRect);
            var box = PixelBox.Between(left, top, left + width, top + height);
            if (left >= 0 && top >= 0 && left + width <= screen.WindowWidth && top + height <= screen.WindowHeight && width > 4 && height > 4)
            {
                yield return (label, label.Text, box);
            }
        }
    }
}
