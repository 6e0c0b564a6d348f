namespace Nightshift.Engine.Platform;

/// <summary>Writes entries to a text writer (standard output, a log file), flushing each one.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _owns;

    public TextLogSink(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _owns = ownsWriter;
    }

    public static TextLogSink ToFile(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        return new TextLogSink(new StreamWriter(full, append: false, new System.Text.UTF8Encoding(false)), ownsWriter: true);
    }

    public void Write(LogLevel level, string message)
    {
        _writer.WriteLine(Log.Format(level, message));
        _writer.Flush();
    }

    public void Dispose()
    {
        if (_owns)
        {
            _writer.Dispose();
        }
    }
}
