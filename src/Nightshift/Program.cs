/*
 * Runs the game if parsing yields options, otherwise exits with the parser's code.
 */
using Nightshift.Launch;

var parsed = CommandLine.Parse(args, Console.Out, Console.Error);
return parsed.Options is { } options ? GameLauncher.Run(options, Console.Out, Console.Error) : parsed.ExitCode;
