using System.Collections;
using System.Globalization;
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// The loading screen: fades the black cover away and the loading panel in, then builds the next
/// scene in the background, filling the bar and the percentage from the engine's own load progress.
/// The new scene takes over as soon as it is built.
/// </summary>
public class ASyncSceneLoader : Behaviour
{
    /// <summary>The panel shows for this long before the load begins, so it is seen even when the load is quick.</summary>
    public const float PanelLeadSeconds = 1f;

    /// <summary>Added to the load progress for the bar: the engine reports 0.9 once the scene is built and only activation is left.</summary>
    public const float BarHeadStart = 0.1f;

    public HDK_UIFade? BlackGui;
    public HDK_UIFade? LoadingScreen;
    public SceneObject? LoadingScaleImage;
    public SceneObject? LoadingTextMaskImage;
    public Text? LoadingPercentage;
    [NotSaved] public SceneLoadOperation? async;

    private int shownPercent = -1;

    /// <summary>Shows the loading screen and starts building <paramref name="scene"/>; an empty or unknown name builds the main menu.</summary>
    public void DemoSceneLoadAsync(string scene)
    {
        LoadingPercentage!.text = "0";
        LoadingScreen!.gameObject.SetActive(true);
        Time.timeScale = PauseTimeScales.Running;
        BlackGui!.FadeOut();
        StartRoutine(CompleteDemoLoading(scene));
    }

    private IEnumerator CompleteDemoLoading(string scene)
    {
        LoadingScreen!.gameObject.GetComponent<CanvasGroup>()!.blocksRaycasts = true;
        LoadingScreen.FadeIn();
        yield return new WaitSeconds(PanelLeadSeconds);
        async = Scenes.LoadAsync(SceneToLoad.Checked(scene));
        if (async is null) yield break;
        async.allowSceneActivation = true;
        var fill = LoadingScaleImage.Exists() ? LoadingScaleImage!.GetComponent<Image>() : null;
        var mask = LoadingTextMaskImage.Exists() ? LoadingTextMaskImage!.transform : null;
        while (!async.isDone)
        {
            float shown = async.progress + BarHeadStart;
            if (fill is not null) fill.fillAmount = shown;
            if (mask is not null)
            {
                var scale = mask.localScale;
                mask.localScale = new Vector3(shown, scale.Y, scale.Z);
            }
            if (async.progress >= 0.9f) yield break;
            yield return null;
        }
    }

    protected override void Update()
    {
        if (async is null) return;
        int percent = (int)(async.progress * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        LoadingPercentage!.text = percent.ToString(CultureInfo.InvariantCulture);
    }
}
