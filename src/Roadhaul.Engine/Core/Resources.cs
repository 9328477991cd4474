namespace Roadhaul.Engine;

/// <summary>The current run's resource store.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : Asset => EngineRun.Current.Resources.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : Asset => EngineRun.Current.Resources.LoadAll<T>(folder);
}
