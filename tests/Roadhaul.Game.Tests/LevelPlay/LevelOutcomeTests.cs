using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

/// <summary>How a level ends, through the course pieces and buttons a player meets.</summary>
public class LevelOutcomeTests
{
    /// <summary>A static 2 m block at the origin that costs a chance on contact.</summary>
    private static ColDetector Obstacle()
    {
        var block = new SceneObject("Cone");
        block.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        return block.AddComponent<ColDetector>();
    }

    // Holds the truck at a speed along +x for a while, as a driver on the pedal would.
    private static void Drive(CourseFixture f, Rigidbody truck, float speed, float seconds)
    {
        for (int i = 0; i < seconds / 0.02f; i++)
        {
            truck.velocity = new Vector3(speed, 0, 0);
            f.Steps(1);
        }
    }

    [Fact]
    public void AnObstacleCostsOneChancePerContact()
    {
        using var f = new CourseFixture();
        var gc = CourseFixture.Gameplay(chances: 3);
        Obstacle();
        var truck = CourseFixture.Vehicle("Player", position: new Vector3(-4, 0, 0));
        truck.mass = 1000f;
        // A second collider beside the first, as a truck's cab and body both meet the block at once.
        var side = new SceneObject("Cab");
        side.transform.SetParent(truck.transform, false);
        side.transform.localPosition = new Vector3(0, 0, 0.8f);
        side.AddComponent<BoxCollider>();
        f.Steps(2);
        Assert.Equal(3, gc.Chances);

        // Driven in and pushed against the block for a second: one contact, one chance.
        Drive(f, truck, 6f, 1.5f);
        Drive(f, truck, 2f, 1f);
        Assert.Equal(2, gc.Chances);

        // Backed off and driven in again: the next chance.
        Drive(f, truck, -6f, 1f);
        Assert.Equal(2, gc.Chances);
        Drive(f, truck, 6f, 1.5f);
        Assert.Equal(1, gc.Chances);
        Assert.False(gc.GFScreen!.activeSelf);
    }

    [Fact]
    public void CrossingTheFinishLineCompletesTheLevelOnePointOneSecondsLater()
    {
        using var f = new CourseFixture();
        var gc = CourseFixture.Gameplay();
        var arch = CourseFixture.Zone<BoxCollider>("Finish Arch").gameObject;
        arch.tag = "Finish";
        var truck = CourseFixture.Vehicle("Player");
        truck.gameObject.AddComponent<finishLineCrossed>();
        f.Steps(2);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(1);
        f.Seconds(1.0);
        Assert.False(gc.GCScreen!.activeSelf);
        f.Seconds(0.12);
        Assert.True(gc.GCScreen.activeSelf);
        Assert.Equal(0.0001f, Time.timeScale);
    }

    [Fact]
    public void EnteringAFailZoneFailsTheLevel()
    {
        using var f = new CourseFixture();
        var gc = CourseFixture.Gameplay();
        CourseFixture.Zone<gamefail>("River");
        var truck = CourseFixture.Vehicle("Player");
        f.Steps(2);
        Assert.False(gc.GFScreen!.activeSelf);

        CourseFixture.MoveTo(truck, Vector3.Zero);
        f.Steps(2);
        Assert.True(gc.GFScreen.activeSelf);
        Assert.False(gc.GCScreen!.activeSelf);
        Assert.Equal(0.0001f, Time.timeScale);
        Assert.True(f.Host.Logged("Player lost"));
    }

    [Fact]
    public void TheResultShowsTheFirstOneToThreeStarsAndRecordsThePass()
    {
        using var f = new GameplayFixture(levels: 3, before: _ => PlayerData.SetInt("SelectedLevel", 1));
        var seen = new HashSet<int>();
        for (int run = 0; run < 40; run++)
        {
            foreach (var star in f.Controller.LevelCompleteStars) star.SetActive(false);
            f.Controller.levelEnded = false;
            f.Controller.LevelComplete();
            var shown = f.Controller.LevelCompleteStars.Select(s => s.activeSelf).ToArray();
            int count = shown.Count(s => s);
            Assert.InRange(count, 1, 3);
            Assert.All(shown.Take(count), Assert.True);
            seen.Add(count);
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
        Assert.Contains("Level_Passed_1", f.RecordedEvents());
    }

    [Fact]
    public void PauseHoldsTheCountdownAndResumeRestoresIt()
    {
        using var f = new GameplayFixture();
        var timer = f.Controller.timer!;
        f.Controller.PauseButtonPressed();
        Assert.True(f.Screens.PauseScreen!.activeSelf);
        Assert.Equal(0.0001f, Time.timeScale);
        float held = timer.CurrentTime;
        f.Host.Seconds(3);
        Assert.Equal(held, timer.CurrentTime);

        f.Controller.ResumeButtonPressed();
        Assert.False(f.Screens.PauseScreen.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        f.Host.Seconds(1);
        // 60 units a second, counted in steps of seven.
        Assert.InRange(held - timer.CurrentTime, 56f, 63f);
    }

    public enum Ending { TimeUp, FinishLine, Failed }

    [Theory]
    [InlineData(Ending.TimeUp)]
    [InlineData(Ending.FinishLine)]
    [InlineData(Ending.Failed)]
    public void PayingWithoutAScreenLeavesTheLevelRunningUntilItReallyEnds(Ending ending)
    {
        using var f = new GameplayFixture();
        f.Controller.LevelCompleted();
        Assert.Equal(250, PlayerData.GetInt("TotalCoins"));
        Assert.Equal(1f, Time.timeScale);

        switch (ending)
        {
            case Ending.TimeUp: f.Controller.TimesUp(); break;
            case Ending.FinishLine: f.Controller.ColDetected(); f.Host.Seconds(1.2); break;
            case Ending.Failed: f.Controller.LevelFailed(); break;
        }
        Assert.Equal(ending != Ending.FinishLine, f.Screens.GFScreen!.activeSelf);
        Assert.Equal(ending == Ending.FinishLine, f.Controller.GCScreen!.activeSelf);
        Assert.True(f.Controller.levelEnded);

        // Once it has ended, the payment without a screen pays nothing more.
        int coins = PlayerData.GetInt("TotalCoins");
        f.Controller.LevelCompleted();
        Assert.Equal(coins, PlayerData.GetInt("TotalCoins"));
    }
}
