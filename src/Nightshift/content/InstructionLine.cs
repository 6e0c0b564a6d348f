namespace Nightshift.Content;

/// <summary>
/// One section of the instructions: a short heading and the paragraph under it, written in
/// the game's voice, saying what a character or a room does and how the guard deals with it.
/// </summary>
public sealed record InstructionLine(string Heading, string Body);
