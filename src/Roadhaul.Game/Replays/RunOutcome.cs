namespace Roadhaul.Game.Replays;

/// <summary>How a recorded run ended.</summary>
public enum RunOutcome : byte { Unfinished, Completed, Failed, TimeUp }
