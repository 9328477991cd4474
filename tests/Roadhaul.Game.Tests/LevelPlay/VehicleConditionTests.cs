using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Roadhaul.Engine.UI;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.LevelPlay;

public class VehicleConditionTests
{
    private static DamageManager Manager()
    {
        var obj = new SceneObject("Damage") { tag = "DamageManager" };
        var manager = obj.AddComponent<DamageManager>();
        manager.innerHealthImage = CourseFixture.Ui("Bar").AddComponent<Image>();
        manager.healthPercentage = CourseFixture.Ui("Percent").AddComponent<Text>();
        return manager;
    }

    // A 1 kg part hung from the world by joints that give way under its own weight (or never).
    private static JointsManager Part(string name, bool hinge, bool fix, float breakForce = 1f)
    {
        var body = CourseFixture.Vehicle("Untagged", name, new Vector3(0, 5, 0));
        body.useGravity = true;
        if (hinge) AddJoint<HingeJoint>(body, breakForce);
        if (fix) AddJoint<FixedJoint>(body, breakForce);
        return body.gameObject.AddComponent<JointsManager>();
    }

    private static void AddJoint<T>(Rigidbody body, float breakForce) where T : Roadhaul.Engine.Physics.Joint, new()
    {
        var joint = body.gameObject.AddComponent<T>();
        joint.anchor = new Vector3(-1, 0, 0);
        joint.axis = Vector3.UnitZ;
        joint.breakForce = breakForce;
    }

    [Theory]
    [InlineData(97f, "hinge", 100f, 1f, "100%")]
    [InlineData(0f, "fixed fixed fixed", 10.5f, 0.105f, "10%")]
    [InlineData(0f, "hinge fixed", 9f, 0.09f, "9%")]
    public void BrokenJointsRaiseTheDamageBarAndText(float before, string parts, float damage, float fill, string text)
    {
        using var f = new CourseFixture();
        var manager = Manager();
        DamageManager.damageScore = before;
        foreach (var kind in parts.Split(' ')) Part(kind, hinge: kind == "hinge", fix: kind == "fixed");
        f.Steps(30);
        Assert.Equal(damage, DamageManager.damageScore, 3);
        Assert.Equal(fill, manager.innerHealthImage!.fillAmount, 4);
        Assert.Equal(text, manager.healthPercentage!.text);
    }

    [Fact]
    public void EachJointCountsOnceAndAPartLosingBothInOneStepCountsTheSecondNextStep()
    {
        using var f = new CourseFixture();
        Manager();
        var both = Part("Door", hinge: true, fix: true);
        Part("Mirror", hinge: false, fix: false);
        Part("Light", hinge: false, fix: true, breakForce: float.PositiveInfinity);

        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            f.Steps(1);
            if (seen.Count == 0 || seen[^1] != DamageManager.damageScore) seen.Add(DamageManager.damageScore);
        }
        // Both joints broke in the same step; the hinge is counted first, the fixed joint one step later.
        Assert.Equal(new[] { 0f, 5.5f, 9f }, seen.Select(v => MathF.Round(v, 3)));
        Assert.False(both.hasHingeJoint);
        Assert.False(both.hasFixedJoint);
    }

    [Fact]
    public void ANegativeScoreLowersTheDamageAndASceneWithoutAManagerOnlyLogs()
    {
        using var f = new CourseFixture();
        var manager = Manager();
        manager.increaseDamageScore(50f);
        manager.increaseDamageScore(-25f);
        Assert.Equal(25f, DamageManager.damageScore, 3);
        Assert.Equal("25%", manager.healthPercentage!.text);
        Assert.True(f.Host.Logged("0.25"));

        Objects.Destroy(manager.gameObject);
        f.Steps(1);
        Part("Mirror", hinge: false, fix: true);
        f.Steps(30);
        Assert.Equal(25f, DamageManager.damageScore, 3);
        Assert.True(f.Host.Logs.Contains("Part 'Mirror' broke off, but the scene has no damage manager to count it.", null));
    }

    [Fact]
    public void FuelTextShowsTheAmountAndRefreshesEverySecondWhileHeavyConsumptionRuns()
    {
        using var f = new CourseFixture();
        var fuel = new SceneObject("Fuel").AddComponent<FuelConsumption>();
        fuel.FuelText = CourseFixture.Ui("FuelText").AddComponent<Text>();
        fuel.Fuel = 41.6f;
        f.Steps(1);
        Assert.Equal("42", fuel.FuelText.text);

        fuel.StartHeavyComsumption();
        Assert.True(f.Host.Logged("HeavyConsumption Fuel"));
        fuel.Fuel = 30.2f;
        f.Seconds(0.12);
        Assert.Equal("30", fuel.FuelText.text);
        fuel.Fuel = 20f;
        f.Seconds(0.5);
        Assert.Equal("30", fuel.FuelText.text);
        f.Seconds(0.5);
        Assert.Equal("20", fuel.FuelText.text);

        fuel.StopHeavyComsumption();
        fuel.Fuel = 10f;
        f.Seconds(2);
        Assert.Equal("20", fuel.FuelText.text);
    }

    [Fact]
    public void BlinkingHidesAndShowsThePartsEvery02SecondsAndStoppingShowsThem()
    {
        using var f = new CourseFixture();
        var lamp = new SceneObject("Lamp");
        var effect = new SceneObject("Effect").AddComponent<VehicleEffect>();
        effect.Meshes = new[] { lamp };
        effect.StartBlinking();
        var states = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            f.Seconds(0.1);
            states.Add(lamp.activeSelf);
            f.Seconds(0.1);
        }
        // Shown for the first 0.2 s, then hidden and shown in turn.
        Assert.Equal(new[] { true, false, true, false, true }, states);

        f.Seconds(0.1);
        Assert.False(lamp.activeSelf);
        effect.StopBlinking();
        f.Seconds(1);
        Assert.True(lamp.activeSelf);
    }
}
