using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.Tests.SceneFlow;

/// <summary>Small scenes for the scene flow: empty named scenes and a loading scene with a full loading screen.</summary>
internal static class LoadingSceneFixture
{
    /// <summary>A test host whose build list holds "Start", "MainMenu", "GamePlay" (loading, redirecting unless told not to) and "Gameplay".</summary>
    public static TestHost Host(bool redirect = true, Action? start = null)
    {
        var list = new SceneBuildList()
            .Add(SceneNames.Start, start ?? (() => new SceneObject("Splash")))
            .Add(SceneNames.MainMenu, () => new SceneObject("Menu"))
            .Add(SceneNames.GamePlayLoading, () => LoadingScene(redirect))
            .Add(SceneNames.Gameplay, () => new SceneObject("Level"))
            .Add("Store", () => new SceneObject("Shop"));
        return new TestHost(list).Enter();
    }

    /// <summary>The loading scene: black cover, loading panel with bar, text mask and percentage, and the loader's trigger.</summary>
    public static void LoadingScene(bool redirect)
    {
        var canvas = Ui("Canvas");
        canvas.AddComponent<Canvas>();
        var black = Faded("BlackGui", canvas);
        var panel = Faded("LoadingScreen", canvas);
        panel.SetActive(false);
        var bar = Ui("Bar", panel);
        var fill = bar.AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var mask = Ui("TextMask", panel);
        var percent = Ui("Percentage", panel).AddComponent<Text>();

        var obj = new SceneObject("Loader");
        if (redirect) obj.AddComponent<setLoadScene>();
        var loader = obj.AddComponent<ASyncSceneLoader>();
        loader.BlackGui = black.GetComponent<HDK_UIFade>();
        loader.LoadingScreen = panel.GetComponent<HDK_UIFade>();
        loader.LoadingScaleImage = bar;
        loader.LoadingTextMaskImage = mask;
        loader.LoadingPercentage = percent;
        obj.AddComponent<LoadCustomSceneOnStart>().Loader = loader;
    }

    public static SceneObject Ui(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        if (parent is not null) obj.transform.SetParent(parent.transform, false);
        return obj;
    }

    /// <summary>A UI object with a canvas group and a fade.</summary>
    public static SceneObject Faded(string name, SceneObject? parent = null)
    {
        var obj = Ui(name, parent);
        obj.AddComponent<CanvasGroup>();
        obj.AddComponent<HDK_UIFade>();
        return obj;
    }
}
