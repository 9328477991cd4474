namespace Roadhaul.Game.Replays;

/// <summary>The result screen the replay viewer was opened from, and returns to.</summary>
public enum ReplayReturn : byte { Complete, Failed }
