using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tests.Menus;

/// <summary>
/// A menu scene built in a test and loaded through the scene pipeline on a 1920×1080 screen, with
/// the scenes its buttons load registered as empty scenes, and helpers to build and click controls.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    public const string Name = "Menu";

    public MenuScene(Action build, Action? before = null, double frameTime = 0.02)
    {
        Host = new TestHost(frameTime: frameTime).Enter();
        Host.Run.Input.screenSize = new Vector2(1920, 1080);
        foreach (var scene in new[] { "GamePlay", "Gameplay", "MainMenu", "Store", "ProductPurchase" })
            Host.Run.Scenes.BuildList.Add(scene, () => new SceneObject(scene + " root"));
        before?.Invoke();
        Host.LoadBuilt(Name, build);
        Host.Frames(1);
    }

    public TestHost Host { get; }

    public string ActiveScene => Host.Run.Scenes.activeScene.name;

    public static T Find<T>() where T : class => Objects.FindObjectOfType<T>(includeInactive: true)!;

    public static SceneObject Ui(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent is not null) obj.transform.SetParent(parent.transform, false);
        obj.SetActive(active);
        return obj;
    }

    public static Text Label(string name, SceneObject? parent = null) => Ui(name, parent).AddComponent<Text>();

    /// <summary>A canvas filling the screen, for controls that are clicked.</summary>
    public static SceneObject Canvas()
    {
        var canvas = Ui("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    public void Click(Component control)
    {
        Host.Frames(1);
        Host.Input.MovePointer(((RectTransform)control.transform).GetScreenRect().center);
        Host.Frames(1);
        Host.Input.PressMouse(0);
        Host.Frames(1);
        Host.Input.ReleaseMouse(0);
        Host.Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
