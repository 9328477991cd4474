namespace Roadhaul.Game.Replays;

/// <summary>A run file that cannot be read: damaged, cut short, or from another version of the game.</summary>
public sealed class RunFileException(string message) : Exception(message);
