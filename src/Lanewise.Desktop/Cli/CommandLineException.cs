namespace Lanewise.Desktop.Cli;

/// <summary>A bad command line; the message is the one line shown to the player.</summary>
public sealed class CommandLineException(string message) : Exception(message);
