using System.Globalization;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// The opening screen: waits a moment, then builds the next scene in the background while a
/// progress bar fills, and switches to it when it is ready.
/// </summary>
public class StartLoader : Behaviour
{
    public string sceneToLoad = "Gameplay";
    public float delay = 1.2f;
    public Image? progressFill;
    public Text? progressText;

    [NotSaved] public float waited;
    private SceneLoadOperation? loading;

    protected override void Update()
    {
        waited += Time.unscaledDeltaTime;
        float shown;
        if (loading is null)
        {
            shown = 0.25f * Mathf.Clamp01(waited / Math.Max(delay, 0.001f));
            if (waited >= delay)
            {
                loading = Scenes.LoadAsync(sceneToLoad);
                if (loading is null) enabled = false;
            }
        }
        else shown = 0.25f + 0.75f * loading.progress;
        if (progressFill is not null) progressFill.fillAmount = shown;
        if (progressText is not null) progressText.text = $"Loading {Math.Round(shown * 100).ToString(CultureInfo.InvariantCulture)}%";
    }
}
