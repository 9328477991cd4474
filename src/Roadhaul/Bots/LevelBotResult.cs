namespace Roadhaul.Cli;

/// <summary>How a level ended for the bot.</summary>
public enum LevelOutcome { Completed, Failed, TimeUp, Unfinished }

/// <summary>A saved value the bot's run changed: its text before and after.</summary>
public readonly record struct ChangedKey(string Key, string Before, string After);

/// <summary>What the bot's drive of one level came to.</summary>
public sealed record LevelBotResult(
    int Level,
    int Vehicle,
    LevelOutcome Outcome,
    double SecondsUsed,
    int ChancesLeft,
    float Damage,
    int CoinsPaid,
    IReadOnlyList<ChangedKey> ChangedKeys,
    bool Saved = true,
    Roadhaul.Game.Replays.RunRecording? Run = null);
