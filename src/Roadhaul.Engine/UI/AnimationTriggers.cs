namespace Roadhaul.Engine.UI;

/// <summary>Trigger names an animation transition sends to the control's animator.</summary>
[Serializable]
public class AnimationTriggers
{
    public string normalTrigger = "Normal";
    public string highlightedTrigger = "Highlighted";
    public string pressedTrigger = "Pressed";
    public string selectedTrigger = "Selected";
    public string disabledTrigger = "Disabled";
}
