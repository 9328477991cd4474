namespace Roadhaul.Engine.Tests.Rendering;

/// <summary>raylib has one global window, so window tests never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
