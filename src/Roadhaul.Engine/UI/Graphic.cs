using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// Base of everything the UI draws: a colour, whether pointer hits land on it, and a tint that
/// transitions fade (the tint multiplies the colour and is not saved).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;

    /// <summary>Whether pointer events can hit this element.</summary>
    public bool raycastTarget = true;

    private Color tint = Color.white, tintFrom = Color.white, tintTo = Color.white;
    private float fadeElapsed, fadeDuration;
    private bool fadeUnscaled;
    internal bool fading;

    /// <summary>Canvas pixels per reference unit, set by layout (text rasterizes at this scale).</summary>
    internal float pixelScale = 1f;

    /// <summary>The rect as the last layout placed it (what <see cref="RectTransform.rect"/> gives right after layout).</summary>
    internal Rect layoutRect;

    /// <summary>The quads this graphic drew last, kept until something they were built from changes.</summary>
    internal readonly GraphicMeshCache meshCache = new();

    public RectTransform rectTransform => transform as RectTransform ?? throw new InvalidOperationException($"'{name}' needs a RectTransform to be drawn by the UI.");

    /// <summary>The current transition tint.</summary>
    public Color tintColor => tint;

    /// <summary>The colour vertices get: colour times tint.</summary>
    protected Color32 vertexColor => (color * tint).ToColor32();

    /// <summary>The nearest canvas above this element.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Fades the tint to <paramref name="target"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        var to = new Color(useRGB ? target.r : tint.r, useRGB ? target.g : tint.g, useRGB ? target.b : tint.b, useAlpha ? target.a : tint.a);
        StartFade(to, duration, ignoreTimeScale);
    }

    /// <summary>Fades only the tint's alpha.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => StartFade(tint.WithAlpha(alpha), duration, ignoreTimeScale);

    private void StartFade(Color to, float duration, bool unscaled)
    {
        if (duration <= 0 || !isActiveAndEnabled || EngineRun.CurrentOrNull is null)
        {
            tint = tintTo = to;
            fading = false;
            return;
        }
        tintFrom = tint;
        tintTo = to;
        fadeElapsed = 0;
        fadeDuration = duration;
        fadeUnscaled = unscaled;
        if (!fading)
        {
            fading = true;
            UISystem.Current.AddFade(this);
        }
    }

    /// <summary>Moves the fade on; false once it has finished.</summary>
    internal bool AdvanceFade(float scaledDelta, float unscaledDelta)
    {
        fadeElapsed += fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = fadeDuration <= 0 ? 1 : Math.Clamp(fadeElapsed / fadeDuration, 0, 1);
        tint = Color.Lerp(tintFrom, tintTo, t);
        if (t >= 1) fading = false;
        return fading;
    }

    /// <summary>Fills <paramref name="mesh"/> with this element's quads in its rect's local space.</summary>
    public virtual void PopulateMesh(UIMesh mesh)
    {
        mesh.AddRect(rectTransform.rect, new Vector4(0, 0, 1, 1), vertexColor, null);
    }

    /// <summary>
    /// Whether anything <see cref="PopulateMesh"/> reads beyond the rect, colour, tint and canvas scale has changed
    /// since the last call (the draw list keeps the last quads while nothing has). A subclass that reads more
    /// compares it here; one that cannot tell returns true and is rebuilt every frame.
    /// </summary>
    protected internal virtual bool MeshInputsChanged() => false;

    /// <summary>Makes the next draw list rebuild this graphic's quads.</summary>
    public void SetVerticesDirty() => meshCache.Invalidate();

    /// <summary>Whether a pointer hit at a screen point counts (images test their pixels' alpha).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Sizes the rect to the element's natural size (an image's sprite size).</summary>
    public virtual void SetNativeSize() { }

    protected internal override void OnEnable() => UISystem.Ensure();
}
