namespace Roadhaul.Engine.UI.Kit;

/// <summary>
/// How an image looks: its sprite (none draws a plain rectangle) and how the sprite is drawn, its tint, and the
/// effects drawn with it. A sliced sprite's corners scale by 1 / <see cref="PixelsPerUnitMultiplier"/>.
/// </summary>
public sealed record ImageLook(Color Color, Sprite? Sprite = null, ImageType Type = ImageType.Simple)
{
    /// <summary>The style (by name) this look is kept in; the control built from it takes that style while its scene is authored.</summary>
    public string? StyleName { get; init; }

    public float PixelsPerUnitMultiplier { get; init; } = 1f;
    public bool PreserveAspect { get; init; }
    public bool RaycastTarget { get; init; } = true;
    public GradientLook? Gradient { get; init; }
    public EffectLook[] Effects { get; init; } = [];

    /// <summary>A plain rectangle of one colour.</summary>
    public static ImageLook Plain(Color color) => new(color);

    public Image ApplyTo(Image image)
    {
        image.color = Color;
        image.sprite = Sprite;
        image.type = Type;
        image.pixelsPerUnitMultiplier = PixelsPerUnitMultiplier;
        image.preserveAspect = PreserveAspect;
        image.raycastTarget = RaycastTarget;
        Gradient?.AddTo(image.gameObject);
        foreach (var effect in Effects) effect.AddTo(image.gameObject);
        return image;
    }
}
