using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Platform.SavedData;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>
/// The game as a player starts it: the shipped build list and start-up set-up, a screen of a given
/// size, saved data written before the first scene loads, and one of the shipped scenes opened.
/// Journey tests press through it with the UI driver and read what the player would see.
/// </summary>
internal sealed partial class ShippedGame : IDisposable
{
    private ShippedGame(int width, int height, IReadOnlyList<(string Key, object Value)> saved, string? dataFolder = null, Action<EngineRun>? beforeSetup = null)
    {
        Host = new TestHost(GameContent.CreateBuildList(), dataFolder: dataFolder, setup: run => { beforeSetup?.Invoke(run); GameContent.Setup(run); }).Enter();
        Host.Run.Input.screenSize = new Vector2(width, height);
        foreach (var (key, value) in saved) Write(key, value);
    }

    public TestHost Host { get; }

    public string ActiveScene => Engine.Scenes.GetActiveScene().name;

    /// <summary>Starts the game on <paramref name="scene"/> with the given saved keys (int, float or string values).</summary>
    public static ShippedGame Open(string scene, params (string Key, object Value)[] saved) => Open(scene, 1920, 1080, saved);

    public static ShippedGame Open(string scene, int width, int height, params (string Key, object Value)[] saved)
    {
        var game = new ShippedGame(width, height, saved);
        game.Host.LoadScene(scene);
        game.Host.Frames(2);
        return game;
    }

    /// <summary>A returning player: company named, edit screen seen, so nothing opens by itself on a first start.</summary>
    public static (string, object)[] ReturningPlayer(params (string Key, object Value)[] more) =>
        [(PlayerDataKeys.CompanyName, "Haulers"), (PlayerDataKeys.DriverName, "Sam"), .. more];

    /// <summary>The first object of the running scene with component <typeparamref name="T"/>, hidden ones included.</summary>
    public static T One<T>() where T : class => Objects.FindObjectOfType<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"the scene holds no {typeof(T).Name}");

    /// <summary>Clicks the control a target names (a bound method, with its argument, or an object path) as a player would.</summary>
    public void Press(string target)
    {
        Host.Press(target);
        Host.Frames(2);
    }

    public void Tap(KeyCode key)
    {
        Host.Tap(key);
        Host.Frames(1);
    }

    /// <summary>The control a pointer at the centre of <paramref name="control"/> would reach (null: nothing).</summary>
    public Graphic? HitAt(Component control)
    {
        Host.Run.GetSystem<UISystem>().Relayout();
        return Host.Run.GetSystem<UISystem>().Raycast(((RectTransform)control.transform).GetScreenRect().center);
    }

    private static void Write(string key, object value)
    {
        switch (value)
        {
            case int i: PlayerData.SetInt(key, i); break;
            case float f: PlayerData.SetFloat(key, f); break;
            case string s: PlayerData.SetString(key, s); break;
            default: throw new ArgumentException($"saved key '{key}' needs an int, float or string, not {value.GetType().Name}");
        }
    }

    public void Dispose() => Host.Dispose();
}
