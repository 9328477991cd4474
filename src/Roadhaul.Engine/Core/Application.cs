namespace Roadhaul.Engine;

/// <summary>The running application: mode, quitting, frame rate and opening web addresses.</summary>
public static class Application
{
    private static ApplicationState State => EngineRun.Current.Application;

    /// <summary>True while a scene is being authored (the authoring pass), false in the running game.</summary>
    public static bool isEditor => State.isEditor;

    public static bool isPlaying => State.isPlaying;

    public static bool isMobilePlatform => false;

    public static bool isFocused => State.isFocused;

    public static string persistentDataPath => EngineRun.Current.DataFolder;

    public static string version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Keep running while the window has no focus (false: hold time and sound, the default).</summary>
    public static bool runInBackground
    {
        get => State.runInBackground;
        set => State.runInBackground = value;
    }

    public static int targetFrameRate
    {
        get => State.targetFrameRate;
        set => State.targetFrameRate = value;
    }

    /// <summary>Ends the run after this frame; saved data is flushed and devices released.</summary>
    public static void Quit() => State.quitRequested = true;

    /// <summary>Opens an http or https address with the system's opener; anything else is refused and logged.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenURL refused '{url}': only http and https addresses are opened.");
            return false;
        }
        Log.Info($"Opening {uri.AbsoluteUri}");
        State.UrlOpener(uri);
        return true;
    }
}
