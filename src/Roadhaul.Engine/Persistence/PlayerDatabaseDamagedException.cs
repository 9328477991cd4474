namespace Roadhaul.Engine.Persistence;

/// <summary>The player database file exists but is not a sound player database (garbage, truncated, another layout).</summary>
internal sealed class PlayerDatabaseDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
