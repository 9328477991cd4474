using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The shared part of interactive-control styles: transition, state colours, pictures, triggers, animator and sound.</summary>
[Serializable]
public class QELDUIStyleComponentSelectable : QELDUIStyleComponent
{
    public Transition transition = Transition.ColorTint;

    /// <summary>Governs the transition, the colour block, the three pictures, the four trigger names and the animator together.</summary>
    public bool transition_sync = true;

    /// <summary>The selected colour of this block is never copied: the control keeps its own.</summary>
    public ColorBlock colorBlock = new()
    {
        normalColor = Color.white,
        highlightedColor = Color.white,
        pressedColor = new Color(200 / 255f, 200 / 255f, 200 / 255f, 1),
        selectedColor = new Color(0, 0, 0, 0),
        disabledColor = new Color(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f),
        colorMultiplier = 1,
        fadeDuration = 0.1f,
    };
    public Sprite? HighlitedSprite;
    public Sprite? PressedSprite;
    public Sprite? DisabledSprite;
    public string NormalTrigger = "Normal";
    public string HighlitedTrigger = "Highlited";
    public string PressedTrigger = "Pressed";
    public string DisabledTrigger = "Disabled";
    public QELDUIStyleEffectAnimator Animtor = new();
    public QELDUISoundEffectSelectable Sound = new();

    public QELDUIStyleComponentSelectable() { }

    public QELDUIStyleComponentSelectable(string name) : base(name) { }
}
