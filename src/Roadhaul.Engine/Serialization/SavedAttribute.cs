namespace Roadhaul.Engine;

/// <summary>Saves a private field with the scene (public fields are saved unless marked <see cref="NotSavedAttribute"/>).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute { }

/// <summary>Keeps a public field out of scene documents (a cache rebuilt at run time).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute { }
