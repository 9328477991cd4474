using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.UIStyle;

public sealed partial class QELDUIStyleApply
{
    public void ApplyRectTransformStyles()
    {
        var styles = QELDUIStyle.Instance.RectTransformStyles;
        if (Record(styles) is not { } record) return;
        var rect = Control<RectTransform>();
        if (record.localPosition_sync) rect.localPosition = record.localPosition;
        if (record.size_sync)
        {
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, record.size.X);
            rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, record.size.Y);
        }
        if (record.pivot_sync) rect.pivot = record.pivot;
        // The rotation is a world rotation, unlike position and scale.
        if (record.localRotation_sync) rect.rotation = EulerAngles.ToQuaternion(record.localRotation);
        if (record.localScale_sync) rect.localScale = record.localScale;
        GetNames(styles!);
    }

    public void ApplyTextStyles()
    {
        var styles = QELDUIStyle.Instance.TextStyles;
        if (Record(styles) is not { } record) return;
        var text = Control<Text>();
        if (record.font_sync) text.font = record.font;
        if (record.fontStyle_sync) text.fontStyle = record.fontStyle;
        if (record.FontSize_sync) text.fontSize = record.FontSize;
        if (record.lineSpacing_sync) text.lineSpacing = record.lineSpacing;
        if (record.RichText_sync) text.supportRichText = record.RichText;
        if (record.Alignment_sync) text.alignment = record.Alignment;
        if (record.alignByGeometry_sync) text.alignByGeometry = record.alignByGeometry;
        if (record.HorizontalOverflow_sync) text.horizontalOverflow = record.HorizontalOverflow;
        if (record.VerticalOverflow_sync) text.verticalOverflow = record.VerticalOverflow;
        if (record.BestFit_sync)
        {
            text.resizeTextForBestFit = record.BestFit;
            text.resizeTextMinSize = record.MinSize;
            text.resizeTextMaxSize = record.MaxSize;
        }
        ApplyGraphicStyle(text, record);
        GetNames(styles!);
        ApplyEffects(record);
    }

    public void ApplyImageStyles()
    {
        var styles = QELDUIStyle.Instance.ImageStyles;
        if (Record(styles) is not { } record) return;
        var image = Control<Image>();
        ApplyGraphicStyle(image, record);
        if (record.sourceImage_sync) image.sprite = record.sourceImage;
        if (record.type_sync)
        {
            image.type = record.type;
            image.fillMethod = record.fillMethod;
            image.fillOrigin = record.fillOrigin;
            image.fillAmount = record.fillAmount;
            image.preserveAspect = record.PreserveAspect;
            image.useSpriteMesh = record.UseSpriteMesh;
            image.fillCenter = record.FillCenter;
        }
        GetNames(styles!);
        ApplyEffects(record);
    }

    public void ApplyGraphicStyle(Graphic element, QELDUIStyleComponentGraphic record)
    {
        if (record.color_sync) element.color = record.color;
        if (record.RayCastTarget_sync) element.raycastTarget = record.RayCastTarget;
    }

    public void ApplyEffects(QELDUIStyleComponentGraphic record)
    {
        var outline = record.OutlineEffect;
        if (Effect(GetComponent<Outline>(), outline.enabled) is { } o) SetShadow(o, outline.EffectColor, outline.EffectDistance, outline.UseGraphicAlpha);
        var shadow = record.ShadowEffect;
        if (Effect(LastPlainShadow(), shadow.enabled) is { } s) SetShadow(s, shadow.EffectColor, shadow.EffectDistance, shadow.UseGraphicAlpha);
        if (Effect(GetComponent<UIGradient>(), record.GradientEffect.enabled) is { } gradient) SetGradient(gradient, record.GradientEffect);
        if (Effect(GetComponent<UIShiny>(), record.ShinyEffect.enabled) is { } shiny) SetShiny(shiny, record.ShinyEffect);
    }

    public void ApplyAnimator(QELDUIStyleEffectAnimator record)
    {
        var animator = GetComponent<Animator>();
        if (record.enabled)
        {
            animator ??= gameObject.AddComponent<Animator>();
            animator.enabled = record.enabled;
            animator.controller = record.controller;
            animator.avatar = record.avatar;
            animator.applyRootMotion = record.ApplyRootMotion;
            animator.updateMode = record.UpdateMode;
            animator.cullingMode = record.CullingMode;
            return;
        }
        Log.Info("Destroying Animator");
        if (animator is not null) Objects.DestroyImmediate(animator);
    }

    // An outline is a kind of shadow, so the shadow is the last effect that is exactly a shadow.
    private Shadow? LastPlainShadow()
    {
        Shadow? found = null;
        foreach (var effect in GetComponents<Shadow>())
            if (effect.GetType() == typeof(Shadow)) found = effect;
        return found;
    }

    // The effect to set (the one there, else a new one); for a disabled effect none, and the one there goes at once.
    private T? Effect<T>(T? existing, bool enabled) where T : Component, new()
    {
        if (enabled) return existing ?? gameObject.AddComponent<T>();
        if (existing is not null) Objects.DestroyImmediate(existing);
        return null;
    }

    private static void SetShadow(Shadow effect, Color color, Vector2 distance, bool useAlpha)
    {
        effect.effectColor = color;
        effect.effectDistance = distance;
        effect.useGraphicAlpha = useAlpha;
    }

    private static void SetGradient(UIGradient gradient, QELDUIStyleEffectGradient record)
    {
        gradient.direction = record.m_Direction;
        gradient.color1 = record.m_Color1;
        gradient.color2 = record.m_Color2;
        gradient.color3 = record.m_Color3;
        gradient.color4 = record.m_Color4;
        gradient.rotation = record.m_Rotation;
        gradient.offset = record.m_Offset;
        gradient.offset2 = record.m_Offset2;
        gradient.gradientStyle = record.m_GradientStyle;
        gradient.colorSpace = record.m_ColorSpace;
        gradient.ignoreAspectRatio = record.m_IgnoreAspectRatio;
    }

    private static void SetShiny(UIShiny shiny, QELDUIStyleEffectShiny record)
    {
        shiny.effectFactor = record.m_EffectFactor;
        shiny.width = record.m_Width;
        shiny.rotation = record.m_Rotation;
        shiny.softness = record.m_Softness;
        shiny.brightness = record.m_Brightness;
        shiny.gloss = record.m_Gloss;
        shiny.effectArea = record.m_EffectArea;
        shiny.play = record.m_Play;
        shiny.duration = record.m_Duration;
        shiny.loop = record.m_Loop;
        shiny.loopDelay = record.m_LoopDelay;
        shiny.updateMode = record.m_UpdateMode;
    }
}
