using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.SceneFlow;

/// <summary>
/// Fades the canvas group on its object in or out at <see cref="FadeSpeed"/> opacity per scaled
/// second. The direction stays set once the end is reached, so the group simply rests there.
/// </summary>
public class HDK_UIFade : Behaviour
{
    [NotSaved] public CanvasGroup? Canvas_Group;
    public bool TextIn;
    public bool TextOut;
    public float FadeSpeed = 1.5f;

    protected override void Start()
    {
        Canvas_Group = gameObject.GetComponent<CanvasGroup>();
        if (Canvas_Group is null)
        {
            Log.Warning($"HDK_UIFade on '{gameObject.name}' has no CanvasGroup beside it; it does not fade.");
            enabled = false;
        }
    }

    public void FadeIn()
    {
        TextIn = true;
        TextOut = false;
    }

    public void FadeOut()
    {
        TextIn = false;
        TextOut = true;
    }

    protected override void Update()
    {
        float step = Time.deltaTime * FadeSpeed;
        if (TextIn) Canvas_Group!.alpha += step;
        if (TextOut) Canvas_Group!.alpha -= step;
    }
}
