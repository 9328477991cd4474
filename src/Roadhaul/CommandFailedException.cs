namespace Roadhaul.Cli;

/// <summary>A command that could not do its work (no display, a file that cannot be written): printed as one line, exit code 1.</summary>
public sealed class CommandFailedException(string message) : Exception(message);
