namespace Roadhaul.Engine;

/// <summary>The loaded scene: its name and place in the build list.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid() => buildIndex >= 0;
}
