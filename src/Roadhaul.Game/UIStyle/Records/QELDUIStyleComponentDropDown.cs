using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using System.Numerics;

namespace Roadhaul.Game.UIStyle;

/// <summary>A drop-down style: the chosen index and the entries, which replace the control's own on every pass.</summary>
[Serializable]
public class QELDUIStyleComponentDropDown : QELDUIStyleComponentSelectable
{
    public bool Value_sync = true;

    /// <summary>Kept with the style; the entries are replaced whatever it says.</summary>
    public bool optionsList_sync = true;
    public bool optionsList_Foldout;
    public List<OptionData> optionsList = [new("Option A"), new("Option B"), new("Option C")];
    public int value;

    public QELDUIStyleComponentDropDown() => Type = UIComponentType.DropDown;

    public QELDUIStyleComponentDropDown(string name) : base(name) => Type = UIComponentType.DropDown;
}
