using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A named style for one kind of control; each property is copied only while its sync flag is set.</summary>
[Serializable]
public class QELDUIStyleComponent
{
    public UIComponentType Type;
    public string stylename = "New Style";

    /// <summary>Whether the style editor shows the style expanded; no effect on controls.</summary>
    public bool foldout = true;

    public QELDUIStyleComponent() { }

    public QELDUIStyleComponent(string name) => stylename = name;
}
