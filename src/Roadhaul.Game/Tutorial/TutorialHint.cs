using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.Tutorial;

/// <summary>A hint's line of controls, written each time the hint is shown so it names the controls in use then.</summary>
public class TutorialHint : Behaviour
{
    public DrivingLesson lesson;
    public Text? controls;

    protected override void OnEnable()
    {
        if (controls.Exists()) controls!.text = DrivingControlNames.For(lesson);
    }
}
