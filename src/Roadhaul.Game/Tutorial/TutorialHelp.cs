using Roadhaul.Engine;

namespace Roadhaul.Game.Tutorial;

/// <summary>One step of a tutorial: its hint, the control it is about, what shows once it is done, and the wait before its hint.</summary>
[Serializable]
public sealed class TutorialHelp
{
    /// <summary>The hint shown while the step is current.</summary>
    public SceneObject? HelpGO;

    /// <summary>The control the step is about, shown with the hint; may be absent.</summary>
    public SceneObject? ControlGO;

    /// <summary>Shown when the step is completed; may be absent.</summary>
    public SceneObject? GoOnCompletion;

    /// <summary>Seconds between scheduling the step and showing its hint.</summary>
    public float Delay;
}
