using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Previews;

/// <summary>
/// Shows one state's tint of a control at rest, for galleries of a look's states. It runs while the scene is authored,
/// after the control's style, so the sample shows the state colours of whichever style asset is current.
/// </summary>
[RunInAuthoring]
public sealed class SelectableStateSample : Behaviour
{
    public SelectionState shown;

    protected override void LateUpdate()
    {
        if (!Application.isEditor || Application.isPlaying || GetComponent<Selectable>() is not { } control) return;
        var colors = control.colors;
        colors.normalColor = shown switch
        {
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Selected => colors.selectedColor,
            _ => colors.normalColor,
        };
        control.colors = colors;
    }
}
