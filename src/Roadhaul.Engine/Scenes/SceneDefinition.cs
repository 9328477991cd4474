namespace Roadhaul.Engine;

/// <summary>A scene of the build list: its name and the authoring function that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action Build);
