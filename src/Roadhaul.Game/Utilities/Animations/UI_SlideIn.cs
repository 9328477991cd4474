using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Utilities.Animations;

/// <summary>
/// A panel that slides in from a screen edge each time it is shown, closing <c>3t² − 2t³</c> of the gap to
/// its rest position every frame (t = <see cref="smooth"/>). The screen is measured in the canvas's own
/// units, the ones the panel's position is in.
/// </summary>
public class UI_SlideIn : Behaviour
{
    public SlideType slideType;
    [NotSaved] public RectTransform? rectObject;
    [NotSaved] public Vector2 anchoredPosition;
    [NotSaved] public Vector2 startingPosition;
    public float smooth = 0.25f;

    protected override void Awake()
    {
        rectObject = transform as RectTransform;
        if (rectObject is null)
        {
            Log.Warning($"UI_SlideIn on '{gameObject.name}' is not on a UI rect; it does not slide.");
            enabled = false;
            return;
        }
        startingPosition = anchoredPosition = rectObject.anchoredPosition;
    }

    protected override void OnEnable()
    {
        if (rectObject is not null) OpenWindow();
    }

    public void OpenWindow()
    {
        var screen = ScreenSize();
        switch (slideType)
        {
            case SlideType.FromBottom: startingPosition.Y = -screen.Y - startingPosition.Y; break;
            case SlideType.FromTop: startingPosition.Y += screen.Y; break;
            case SlideType.FromLeft: startingPosition.X = -screen.X - startingPosition.X; break;
            case SlideType.FromRight: startingPosition.X += screen.X; break;
        }
        rectObject!.anchoredPosition = startingPosition;
    }

    public void CloseWindow() => startingPosition.Y = 1.25f * ScreenSize().Y;

    protected override void Update()
    {
        float t = Math.Clamp(smooth, 0f, 1f);
        float s = t * t * (3f - 2f * t);
        if (slideType is SlideType.FromLeft or SlideType.FromRight)
            startingPosition.X = anchoredPosition.X * s + startingPosition.X * (1f - s);
        else
            startingPosition.Y = anchoredPosition.Y * s + startingPosition.Y * (1f - s);
        rectObject!.anchoredPosition = startingPosition;
    }

    // The canvas's rect is the screen in the units the panel is placed in.
    private Vector2 ScreenSize()
    {
        var canvas = rectObject!.GetComponentInParent<Canvas>();
        var size = (canvas?.transform as RectTransform)?.rect.size ?? Vector2.Zero;
        return size.X > 0 && size.Y > 0 ? size : new Vector2(1920, 1080);
    }
}
