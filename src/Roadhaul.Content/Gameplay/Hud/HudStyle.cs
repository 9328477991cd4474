/*
 * Holds the colours and font sizes that the HUD builders share, so a change here reaches each
 * place that uses the value. Colours are red, green, blue and, where given, alpha, from 0 to 1.
 */
using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Hud;

/// <summary>The HUD's colours and type sizes: deep navy glass panels, white bold type, warm accents.</summary>
public static class HudStyle
{
    /// <summary>
    /// Alpha sets the panels apart: PanelFill lets some of the game show through, PanelSolid is
    /// almost opaque for cards, and PanelInset darkens the rows inside a card.
    /// </summary>
    public static readonly Color PanelFill = new(0.08f, 0.12f, 0.22f, 0.86f);
    public static readonly Color PanelSolid = new(0.1f, 0.15f, 0.27f, 0.98f);
    public static readonly Color PanelInset = new(0.04f, 0.07f, 0.14f, 0.75f);
    public static readonly Color PanelRim = new(0.45f, 0.6f, 0.9f, 0.35f);
    public static readonly Color Shadow = new(0f, 0f, 0.03f, 0.55f);
    public static readonly Color TextShadow = new(0.02f, 0.03f, 0.08f, 0.75f);
    // Near black rather than navy: a navy veil leaves blue controls looking lit beside dimmed red and green ones.
    public static readonly Color Dim = new(0.012f, 0.016f, 0.028f, 0.78f);
    /// <summary>
    /// Tinted red and slightly more transparent than Dim, 0.7 against 0.78.
    /// </summary>
    public static readonly Color FailDim = new(0.12f, 0.02f, 0.03f, 0.7f);

    public static readonly Color Text = Color.white;
    public static readonly Color Muted = new(0.68f, 0.76f, 0.92f);
    public static readonly Color Gold = new(1f, 0.8f, 0.18f);
    public static readonly Color StarSlot = new(0.18f, 0.24f, 0.38f, 1f);
    public static readonly Color CardPattern = new(1f, 1f, 1f, 0.45f);
    public static readonly Color GiftGlow = new(1f, 0.85f, 0.3f, 0.5f);

    /// <summary>
    /// On the game screens green moves on (RESUME, NEXT), blue restarts, orange goes home and grey
    /// opens settings. Changing one recolours the card ribbons that share it.
    /// </summary>
    public static readonly Color Green = new(0.3f, 0.78f, 0.3f);
    public static readonly Color Blue = new(0.22f, 0.56f, 0.96f);
    public static readonly Color Orange = new(1f, 0.58f, 0.12f);
    public static readonly Color Red = new(0.93f, 0.24f, 0.22f);
    public static readonly Color Heart = new(1f, 0.3f, 0.36f);
    public static readonly Color Cyan = new(0.3f, 0.86f, 0.95f);
    public static readonly Color Grey = new(0.42f, 0.48f, 0.6f);
    /// <summary>The ring round the control that holds the keyboard/gamepad focus.</summary>
    public static readonly Color Focus = new(1f, 0.9f, 0.3f);

    public static readonly Color DamageLow = new(1f, 0.82f, 0.2f);
    public static readonly Color LeverSlot = new(0, 0, 0, 0.55f);
    public static readonly Color LeverKnob = new(0.86f, 0.89f, 0.95f);
    public static readonly Color LeverKnobShade = new(0.7f, 0.72f, 0.78f);
    public static readonly Color LeverGrip = new(0.3f, 0.34f, 0.45f, 0.8f);
    public static readonly Color CardGlow = new(0.35f, 0.5f, 0.85f, 0.18f);
    public static readonly Color StarRim = new(0, 0, 0, 0.35f);
    public static readonly Color StarGlow = new(1f, 0.85f, 0.3f, 0.45f);
    public static readonly Color StarWarm = new(1f, 0.72f, 0.55f);
    public static readonly Color StarShine = new(1, 1, 1, 0.35f);
    public static readonly Color IndicatorTrack = new(1, 1, 1, 0.14f);
    /// <summary>
    /// The same navy as PanelFill at a lower alpha; nothing links the two, so change them together
    /// to keep them matching.
    /// </summary>
    public static readonly Color EngineRing = new(0.08f, 0.12f, 0.22f, 0.35f);
    public static readonly Color LampGlow = new(1, 1, 1, 0.35f);
    public static readonly Color Underwater = new(0.05f, 0.3f, 0.45f, 0.55f);

    /// <summary>
    /// Callers also derive sizes from these, such as Title - 8 for card titles (52) and Body + 6
    /// for the fail reason (40). As constants they are compiled into the code that uses them, so
    /// other assemblies need a rebuild after a change.
    /// </summary>
    public const int Logo = 150, Huge = 76, Title = 60, Big = 52, Body = 34, Label = 24, Small = 20;
}
