using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Menus;

/// <summary>
/// The menu's black cover between panels: each time it is shown it starts fully black, fades out
/// over <see cref="FadeSeconds"/> of real time (so a slowed menu still clears) and then hides itself.
/// It takes no clicks, so a button pressed during the fade still works.
/// </summary>
public class BlackOutFade : Behaviour
{
    public float FadeSeconds = 0.35f;

    private CanvasGroup? group;

    protected override void OnEnable()
    {
        group ??= gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.alpha = 1f;
        group.blocksRaycasts = false;
    }

    protected override void Update()
    {
        group!.alpha -= Time.unscaledDeltaTime / Math.Max(FadeSeconds, 0.01f);
        if (group.alpha <= 0f) gameObject.SetActive(false);
    }
}
