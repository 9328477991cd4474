using Roadhaul.Engine;
using Roadhaul.Engine.Testing;
using Roadhaul.Game.Tutorial;

namespace Roadhaul.Game.Tests.Tutorial;

public class TutorialManagerTests
{
    // Three steps with delays 0, 2 and 1 s; the first two have a control and a completion object, the last has neither.
    private static TutorialManager Build(TestHost host)
    {
        host.LoadBuilt("Tutorial", () =>
        {
            var ui = new SceneObject("TutorialUI");
            SceneObject Under(string name)
            {
                var o = new SceneObject(name);
                o.transform.SetParent(ui.transform, false);
                return o;
            }
            var manager = new SceneObject("Manager").AddComponent<TutorialManager>();
            manager.TutorialUIParent = ui;
            manager.Tutorial =
            [
                new TutorialHelp { HelpGO = Under("Hint0"), ControlGO = new SceneObject("Control0"), GoOnCompletion = Under("Done0"), Delay = 0 },
                new TutorialHelp { HelpGO = Under("Hint1"), ControlGO = new SceneObject("Control1"), GoOnCompletion = Under("Done1"), Delay = 2 },
                new TutorialHelp { HelpGO = Under("Hint2"), Delay = 1 },
            ];
            ui.SetActive(false);
        });
        return Objects.FindObjectOfType<TutorialManager>()!;
    }

    private static bool[] Shown(TutorialManager m) => m.Tutorial.Select(s => s.HelpGO!.activeSelf).ToArray();

    [Fact]
    public void StepsShowInOrderAfterTheirDelays()
    {
        using var host = new TestHost().Enter();
        var m = Build(host);
        var steps = m.Tutorial;
        host.Frames(2);
        Assert.True(m.TutorialUIParent!.activeSelf);
        Assert.Equal([true, false, false], Shown(m));
        Assert.True(steps[0].ControlGO!.activeSelf);
        Assert.False(steps[1].ControlGO!.activeSelf);

        m.TutorialHelpDidCompleted(0);
        Assert.Equal([false, false, false], Shown(m));
        Assert.True(steps[0].GoOnCompletion!.activeSelf);
        Assert.Equal(1, m.CurrentHelpToShowShownIndex);
        host.Seconds(1.9);
        Assert.False(steps[1].HelpGO!.activeSelf);
        host.Seconds(0.2);
        Assert.Equal([false, true, false], Shown(m));
        Assert.True(steps[1].ControlGO!.activeSelf);

        // A report of a step that is neither current nor last changes nothing.
        m.TutorialHelpDidCompleted(0);
        Assert.Equal(1, m.CurrentHelpToShowShownIndex);
        Assert.Equal([false, true, false], Shown(m));

        m.TutorialHelpDidCompleted(1);
        host.Seconds(1.1);
        Assert.Equal([false, false, true], Shown(m));
        Assert.True(steps[1].GoOnCompletion!.activeSelf);

        int ended = 0;
        m.onAllHelpDone.AddListener(() => ended++);
        m.TutorialHelpDidCompleted(2);
        host.Frames(1);
        Assert.Equal(1, ended);
        Assert.False(m.TutorialUIParent.Exists());
        Assert.False(m.Exists());
    }

    [Fact]
    public void ReportingTheLastStepEarlyEndsTheTutorialAtOnceWithEveryControlShown()
    {
        using var host = new TestHost().Enter();
        var m = Build(host);
        var steps = m.Tutorial;
        var ui = m.TutorialUIParent!;
        host.Frames(2);
        Assert.Equal(0, m.CurrentHelpToShowShownIndex);

        m.TutorialHelpDidCompleted(2);
        Assert.False(ui.activeSelf);
        Assert.True(steps[0].ControlGO!.activeSelf);
        Assert.True(steps[1].ControlGO!.activeSelf);
        host.Frames(1);
        Assert.False(ui.Exists());
        Assert.False(m.Exists());
        // Step 0's hint never advanced: the tutorial is simply over, and no later hint shows.
        host.Seconds(3);
        Assert.True(steps[0].ControlGO!.activeSelf);
    }
}
