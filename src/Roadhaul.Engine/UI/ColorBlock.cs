/*
 * Holds the look of a colour-tint transition as a plain value: one colour per control state, a
 * multiplier and a fade time. Equality and hashing cover the same seven fields, so equal blocks
 * hash alike; a new field must be added to both.
 */
namespace Roadhaul.Engine.UI;

/// <summary>The state colours of a colour-tint transition, its multiplier and its fade time.</summary>
[Serializable]
public struct ColorBlock : IEquatable<ColorBlock>
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;

    /// <summary>Seconds a tint takes to fade to a new state's colour.</summary>
    public float fadeDuration;

    /// <summary>
    /// Builds a fresh block on each read, so changing the result leaves later reads unaffected. A
    /// block made with plain default has zero in every field instead, including the multiplier.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(245 / 255f, 245 / 255f, 245 / 255f),
        pressedColor = new Color(200 / 255f, 200 / 255f, 200 / 255f),
        selectedColor = new Color(245 / 255f, 245 / 255f, 245 / 255f),
        disabledColor = new Color(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>
    /// Floats are compared exactly, with no tolerance.
    /// </summary>
    public readonly bool Equals(ColorBlock o) => normalColor == o.normalColor && highlightedColor == o.highlightedColor && pressedColor == o.pressedColor
        && selectedColor == o.selectedColor && disabledColor == o.disabledColor && colorMultiplier == o.colorMultiplier && fadeDuration == o.fadeDuration;
    public override readonly bool Equals(object? obj) => obj is ColorBlock c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);
}
