/*
 * Opens the level saved as selected index 1, proves that its traffic moves, then presses Escape
 * and checks that ten seconds of host time change neither the vehicles' positions nor the
 * countdown. The same transform array serves both halves, so entry i of a position snapshot
 * belongs to traffic[i] throughout.
 */
using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Game.AppShell;
using Roadhaul.Game.LevelPlay;
using Roadhaul.Game.Names;
using Roadhaul.Platform.SavedData;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>LEAVE THE LEVEL? on a shipped level with traffic: while it is open nothing on the road moves.</summary>
public class ExitDialogHoldJourneyTests
{
    [Fact]
    public void WhileLeaveTheLevelIsOpenTrafficAndTheCountdownStandStill()
    {
        using var game = ShippedGame.Open(SceneNames.Gameplay, ShippedGame.ReturningPlayer((PlayerDataKeys.SelectedLevel, 1)));
        var traffic = Objects.FindObjectsOfType<VehicleAutopilot>().Select(a => a.transform).ToArray();
        Assert.NotEmpty(traffic);
        var countdown = ShippedGame.One<Roadhaul.Game.LevelPlay.Timer>();
        game.Host.Seconds(3);
        var before = traffic.Select(t => t.position).ToArray();
        game.Host.Seconds(1);
        // One vehicle covering more than 1 m is enough; without this, the standstill check could
        // pass on a road that had never moved.
        Assert.Contains(traffic, t => Vector3.Distance(t.position, before[Array.IndexOf(traffic, t)]) > 1f);   // the road is alive

        game.Tap(KeyCode.Escape);
        Assert.NotNull(Objects.FindObjectOfType<ExitButtonGameplayHandler>());
        // Measured afresh, so movement before the dialog opened does not count.
        before = traffic.Select(t => t.position).ToArray();
        float time = countdown.CurrentTime;
        game.Host.Seconds(10);
        for (int i = 0; i < traffic.Length; i++)
            Assert.True(Vector3.Distance(traffic[i].position, before[i]) < 0.02f, $"{traffic[i].name} moved {Vector3.Distance(traffic[i].position, before[i]):0.000} m under the dialog");
        Assert.Equal(time, countdown.CurrentTime);
    }
}
