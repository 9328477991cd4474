using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A scroll view style: axes, movement at the edges, inertia, sensitivity, bar visibility and the scroll sound.</summary>
[Serializable]
public class QELDUIStyleComponentScrollRect : QELDUIStyleComponent
{
    public bool Horizontal = true;
    public bool Horizontal_sync = true;
    public bool Vertical = true;
    public bool Vertical_sync = true;
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Governs the movement type and elasticity together.</summary>
    public bool movementType_sync = true;
    public float elasticity = 0.1f;
    public bool Inertia = true;

    /// <summary>Governs inertia and the deceleration rate together.</summary>
    public bool Inertia_sync = true;
    public float DecelerationRate = 0.135f;
    public float ScrollSensativity = 1;
    public bool ScrollSensativity_sync = true;
    public ScrollbarVisibility HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
    public bool HorizontalScrollbarVisibility_sync = true;
    public float HorizontalScrollbarSpacing = -3;
    public ScrollbarVisibility VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
    public bool VerticalScrollbarVisibility_sync = true;
    public float VerticalScrollbarSpacing = -3;
    public QELDUISoundEffectAudioSource onValueChange = new() { PlayOnAwake = false };

    public QELDUIStyleComponentScrollRect() => Type = UIComponentType.ScrollRect;

    public QELDUIStyleComponentScrollRect(string name) : base(name) => Type = UIComponentType.ScrollRect;

    /// <summary>Gives the scroll sound the click clip and the effects group.</summary>
    public void LoadFiles() => UISoundFiles.Fill(onValueChange, stopWithoutMixer: true);
}
