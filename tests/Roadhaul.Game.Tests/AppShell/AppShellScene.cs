using System.Numerics;
using Roadhaul.Content;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Utilities;

namespace Roadhaul.Game.Tests.AppShell;

/// <summary>
/// A menu-like scene built in a test on a 1920×1080 screen, with the game's sprites registered, a clock the
/// test sets, and empty scenes for the names the app shell loads.
/// </summary>
internal sealed class AppShellScene : IDisposable
{
    public const string Name = "Menu";

    public AppShellScene(Action<RectTransform> build, Action? before = null, DateTime? now = null)
    {
        Host = new TestHost(GameContent.CreateBuildList(), setup: GameContent.Setup).Enter();
        Host.Run.Input.screenSize = new Vector2(1920, 1080);
        foreach (var scene in new[] { "MainMenu", "LevelSelection" })
            if (Host.Run.Scenes.BuildList.IndexOf(scene) < 0) Host.Run.Scenes.BuildList.Add(scene, () => new SceneObject(scene + " root"));
        Clock = new TestClock(now ?? TestClock.Start);
        LocalClock.Provider = Clock;
        before?.Invoke();
        this.build = build;
        Load();
    }

    private readonly Action<RectTransform> build;

    public TestHost Host { get; }
    public TestClock Clock { get; }

    /// <summary>Loads the scene (again), as a later visit in the same run.</summary>
    public void Load()
    {
        Host.LoadBuilt(Name, () => build((RectTransform)Engine.UI.Kit.UIKit.Canvas("Canvas").transform));
        Host.Frames(1);
    }

    public static T? Find<T>() where T : class => Objects.FindObjectOfType<T>();

    public void Dispose() => Host.Dispose();
}
