namespace Nightshift.Engine.Input;

/// <summary>A line of an input script that cannot be read; the message names the line.</summary>
public sealed class InputScriptException : FormatException
{
    public InputScriptException(int lineNumber, string problem)
        : base($"line {lineNumber}: {problem}")
    {
        LineNumber = lineNumber;
        Problem = problem;
    }

    public int LineNumber { get; }

    /// <summary>What is wrong, without the line number.</summary>
    public string Problem { get; }
}
