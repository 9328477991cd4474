using Roadhaul.Engine.Persistence;

namespace Roadhaul.Platform.SavedData;

/// <summary>One fixed saved-data key: its name, the type its value has, and what a read gives while it is absent.</summary>
public sealed record SavedKey(string Name, PlayerDataType Type, object Default, string Meaning);
