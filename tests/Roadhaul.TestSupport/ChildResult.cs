namespace Roadhaul.TestSupport;

/// <summary>How a finished child process ended and what it printed.</summary>
public sealed record ChildResult(int ExitCode, string Output, string Errors);
