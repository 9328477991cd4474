using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A slider style: direction, range, whole numbers and value.</summary>
[Serializable]
public class QELDUIStyleComponentSlider : QELDUIStyleComponentSelectable
{
    public bool direction_sync = true;
    public bool MinValue_sync = true;
    public float MinValue;
    public bool MaxValue_sync = true;
    public float MaxValue = 1;
    public bool WholeNumbers_sync = true;
    public bool WholeNumbers;
    public bool value_sync = true;
    public float value;
    public SliderDirection direction = SliderDirection.LeftToRight;

    public QELDUIStyleComponentSlider() => Type = UIComponentType.Slider;

    public QELDUIStyleComponentSlider(string name) : base(name) => Type = UIComponentType.Slider;
}
