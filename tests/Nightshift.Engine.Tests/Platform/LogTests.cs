/*
 * Checks that Log passes an entry to the sinks it was given, as a level prefix and the message, in
 * memory and in a file.
 */
using Nightshift.Engine.Platform;

namespace Nightshift.Engine.Tests.Platform;

public sealed class LogTests
{
    [Fact]
    public void Entries_are_written_one_per_line_with_their_level()
    {
        // A fixed line ending lets the expected text match on every system.
        var text = new StringWriter { NewLine = "\n" };
        var capture = new LogCapture();
        var log = new Log(new TextLogSink(text), capture);

        log.Info("scene 1 loaded");
        log.Warning("Could not spawn room");
        // A line break inside a message is kept as it is: the second line gets no prefix, and the
        // capture still counts one entry.
        log.Error("two\nlines");

        Assert.Equal("info: scene 1 loaded\nwarning: Could not spawn room\nerror: two\nlines\n", text.ToString());
        Assert.Equal(new[] { "info: scene 1 loaded", "warning: Could not spawn room", "error: two\nlines" }, capture.Lines);
        Assert.Equal(new[] { "Could not spawn room" }, capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_log_file_gets_the_same_lines_and_its_folder_is_made()
    {
        // The process id and tick count keep separate runs out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "nightshift-log-" + Environment.ProcessId + "-" + Environment.TickCount64);
        var path = Path.Combine(folder, "sub", "night.log");
        try
        {
            // The sink must be disposed before the file is read back, so that its text is written
            // out and the file is closed.
            using (var file = TextLogSink.ToFile(path))
            {
                new Log(file).Info("hello");
            }

            Assert.Equal("info: hello" + Environment.NewLine, File.ReadAllText(path));
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
