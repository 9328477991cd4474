using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>Pulses its canvas group between invisible and visible, <see cref="TimeScale"/> opacity per second, for ever.</summary>
public class FadeInOut : Behaviour
{
    public bool TextIn;
    public bool TextOut;
    [NotSaved] public CanvasGroup? Canvas_Group;
    public float TimeScale = 0.5f;

    protected override void Start()
    {
        Canvas_Group = gameObject.GetComponent<CanvasGroup>();
        if (Canvas_Group is null)
        {
            Log.Warning($"FadeInOut on '{gameObject.name}' has no CanvasGroup beside it; it does not fade.");
            enabled = false;
            return;
        }
        FadeOut();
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
        float step = Time.deltaTime * TimeScale;
        if (TextIn)
        {
            Canvas_Group!.alpha += step;
            if (Canvas_Group.alpha >= 1f) FadeOut();
        }
        if (TextOut)
        {
            Canvas_Group!.alpha -= step;
            if (Canvas_Group.alpha <= 0f) FadeIn();
        }
    }
}
