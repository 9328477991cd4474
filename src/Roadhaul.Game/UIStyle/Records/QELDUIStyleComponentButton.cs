using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A button style: only the shared interactive properties.</summary>
[Serializable]
public class QELDUIStyleComponentButton : QELDUIStyleComponentSelectable
{
    public QELDUIStyleComponentButton() => Type = UIComponentType.Button;

    public QELDUIStyleComponentButton(string name) : base(name) => Type = UIComponentType.Button;
}
