using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>The kind of control a style is for, and the kind a style component styles.</summary>
public enum UIComponentType
{
    RectTransform = 0,
    Text = 1,
    Image = 2,
    Button = 3,
    Toggle = 4,
    Slider = 5,
    ScrollBar = 6,
    DropDown = 7,
    InputField = 8,
    ScrollRect = 9,
}
