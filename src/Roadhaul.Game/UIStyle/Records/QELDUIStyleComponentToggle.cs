using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A toggle style: the shared interactive properties and how the check mark shows.</summary>
[Serializable]
public class QELDUIStyleComponentToggle : QELDUIStyleComponentSelectable
{
    public ToggleTransition toggleTransition = ToggleTransition.Fade;
    public bool toggleTransition_sync = true;

    public QELDUIStyleComponentToggle() => Type = UIComponentType.Toggle;

    public QELDUIStyleComponentToggle(string name) : base(name) => Type = UIComponentType.Toggle;
}
