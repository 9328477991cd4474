namespace Roadhaul.Game.Tests.Rendering;

/// <summary>raylib has one global window, and the memory checks want the process to themselves: window tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
