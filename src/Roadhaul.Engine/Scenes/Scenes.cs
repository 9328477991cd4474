namespace Roadhaul.Engine;

/// <summary>The current run's scene manager.</summary>
public static class Scenes
{
    private static SceneManager Manager => EngineRun.Current.Scenes;

    public static void Load(string name) => Manager.Load(name);
    public static void Load(int buildIndex) => Manager.Load(buildIndex);
    public static SceneLoadOperation? LoadAsync(string name) => Manager.LoadAsync(name);
    public static SceneLoadOperation? LoadAsync(int buildIndex) => Manager.LoadAsync(buildIndex);
    public static Scene GetActiveScene() => Manager.activeScene;
    public static int sceneCountInBuildSettings => Manager.BuildList.Count;
}
