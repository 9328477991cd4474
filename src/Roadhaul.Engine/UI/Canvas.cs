using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. A root canvas fills the screen and scales its children
/// from the reference resolution (1920×1080), matching width and height by <see cref="matchWidthOrHeight"/>.
/// Canvases draw in <see cref="sortingOrder"/> order; a nested canvas with <see cref="overrideSorting"/> draws as its own layer.
/// </summary>
public class Canvas : Behaviour
{
    public int sortingOrder;
    public bool overrideSorting;
    public Vector2 referenceResolution = new(1920, 1080);

    /// <summary>0 scales by width, 1 by height, values between blend them logarithmically.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>How the reference resolution meets the screen; <see cref="ScreenMatchMode.Expand"/> keeps all of it on screen at any shape.</summary>
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>Screen pixels per reference unit, set by layout.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p is not null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    /// <summary>The scale for a screen size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        if (screenMatchMode == ScreenMatchMode.Expand) return MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
        float logW = MathF.Log2(screen.X / referenceResolution.X), logH = MathF.Log2(screen.Y / referenceResolution.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0, 1);
        return MathF.Pow(2, logW + (logH - logW) * m);
    }

    protected internal override void OnEnable() => UISystem.Current.Register(this);
    protected internal override void OnDisable() => UISystem.Current.Unregister(this);
}
