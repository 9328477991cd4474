namespace Roadhaul.Engine;

/// <summary>The scenes the game can load, by name (exact match) and by index.</summary>
public sealed class SceneBuildList
{
    private readonly List<SceneDefinition> scenes = new();

    public SceneBuildList Add(string name, Action build)
    {
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"The build list already holds a scene named '{name}'.");
        scenes.Add(new SceneDefinition(name, build));
        return this;
    }

    public int Count => scenes.Count;

    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    public IEnumerable<string> Names => scenes.Select(s => s.Name);

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    public SceneDefinition? Get(string name)
    {
        int i = IndexOf(name);
        return i < 0 ? null : scenes[i];
    }

    public SceneDefinition? Get(int index) => index >= 0 && index < scenes.Count ? scenes[index] : null;
}
