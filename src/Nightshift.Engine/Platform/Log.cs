namespace Nightshift.Engine.Platform;

/// <summary>
/// The game's diagnostic log. Each entry is one line "info: MESSAGE", "warning: MESSAGE"
/// or "error: MESSAGE" (a message with line breaks keeps them), written to every sink.
/// A sink that fails to write (a full disk, a closed standard output) is dropped, told once
/// through <see cref="SinkFailed"/>, and the game goes on with the others.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();

    public Log(params ILogSink[] sinks) => _sinks.AddRange(sinks);

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>Told once for each sink dropped because it could not be written, with the reason.</summary>
    public Action<ILogSink, Exception>? SinkFailed { get; set; }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        for (int i = 0; i < _sinks.Count; i++)
        {
            var sink = _sinks[i];
            try
            {
                sink.Write(level, message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                _sinks.RemoveAt(i);
                i--;
                SinkFailed?.Invoke(sink, e);
            }
        }
    }

    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };

    public static string Format(LogLevel level, string message) => $"{Prefix(level)}: {message}";
}
