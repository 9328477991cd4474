using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Game.SceneFlow;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>
/// Shows its object <see cref="Count"/> times (at least once) through its <see cref="HDK_UIFade"/>: in after
/// <see cref="StartDelay"/>, out after <see cref="VisibleDuration"/>, in again after <see cref="FadeDuration"/>;
/// optionally gone <see cref="FadeDuration"/> after the last fade-out.
/// </summary>
public class FadeInOutAdvanced : Behaviour
{
    [NotSaved] public CanvasGroup? Canvas_Group;
    public float StartDelay = 1f;
    public float VisibleDuration = 2f;
    public float FadeDuration = 1f;
    [NotSaved] public HDK_UIFade? Fade;
    public bool SelfDestructAfter;
    public int Count;
    [NotSaved] public int currentCount;

    protected override void Start()
    {
        Invoke(nameof(FadeInOut), StartDelay);
        Canvas_Group = gameObject.GetComponent<CanvasGroup>();
        Fade = gameObject.GetComponent<HDK_UIFade>();
        if (Fade is null) Log.Warning($"FadeInOutAdvanced on '{gameObject.name}' has no HDK_UIFade beside it; it does not show.");
    }

    public void FadeInOut()
    {
        Fade?.FadeIn();
        Invoke(nameof(FadeOutIn), VisibleDuration);
    }

    public void FadeOutIn()
    {
        Fade?.FadeOut();
        currentCount++;
        if (currentCount < Count) Invoke(nameof(FadeInOut), FadeDuration);
        else if (SelfDestructAfter) Objects.Destroy(gameObject, FadeDuration);
    }
}
