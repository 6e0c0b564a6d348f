namespace Nightshift.Engine.Platform;

/// <summary>Writes entries to a text writer (standard output, a log file), flushing each one.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _owns;

    public TextLogSink(TextWriter writer, bool ownsWriter = false, string name = "the log")
    {
        _writer = writer;
        _owns = ownsWriter;
        Name = name;
    }

    public string Name { get; }

    public static TextLogSink ToFile(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new TextLogSink(new StreamWriter(full, append: false, new System.Text.UTF8Encoding(false)), ownsWriter: true, name: $"the log file '{path}'");
    }

    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine(Log.Format(level, message));
        _writer.Flush();
    }

    public void Dispose()
    {
        if (!_owns)
        {
            return;
        }

        try
        {
            _writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that failed to take its last lines has already been reported and dropped.
        }
    }
}
