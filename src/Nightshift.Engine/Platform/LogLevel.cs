/*
 * Grades log entries; Log.Prefix labels values besides Info and Warning "error".
 */
namespace Nightshift.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
