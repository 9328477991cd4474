using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A layout rectangle style; a new one changes nothing until its flags are set.</summary>
[Serializable]
public class QELDUIStyleComponentRectTransform : QELDUIStyleComponent
{
    public Vector3 localPosition;
    public bool localPosition_sync;
    public Vector2 size = new(160, 40);
    public bool size_sync;
    public Vector2 pivot = new(0.5f, 0.5f);
    public bool pivot_sync;

    /// <summary>Euler degrees, set in world space.</summary>
    public Vector3 localRotation;
    public bool localRotation_sync;
    public Vector3 localScale = Vector3.One;
    public bool localScale_sync;

    public QELDUIStyleComponentRectTransform() => Type = UIComponentType.RectTransform;

    public QELDUIStyleComponentRectTransform(string name) : base(name) => Type = UIComponentType.RectTransform;
}
