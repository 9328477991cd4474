using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A scroll bar style: direction, value, handle size and steps.</summary>
[Serializable]
public class QELDUIStyleComponentScrollBar : QELDUIStyleComponentSelectable
{
    public bool direction_sync = true;
    public ScrollbarDirection direction = ScrollbarDirection.LeftToRight;
    public bool value_sync = true;
    public float value;
    public bool Size_sync = true;
    public float Size = 0.2f;
    public bool NoofSteps_sync = true;

    /// <summary>Discrete handle positions; 0 is continuous.</summary>
    public int NoofSteps;

    public QELDUIStyleComponentScrollBar() => Type = UIComponentType.ScrollBar;

    public QELDUIStyleComponentScrollBar(string name) : base(name) => Type = UIComponentType.ScrollBar;
}
