using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Engine;
using Roadhaul.Engine.Physics;
using Xunit.Abstractions;

namespace Roadhaul.Game.Tests.Content;

/// <summary>Driving each truck into a wall: a touch breaks nothing, a hard crash tears parts off and their joints are gone.</summary>
public class TruckCrashTests(ITestOutputHelper output)
{
    /// <summary>Rolls the truck into a wall 1.5 m ahead at <paramref name="kmh"/> and lets it settle; the rig afterwards.</summary>
    private static TruckRig Crash(int index, float kmh)
    {
        var rig = new TruckRig(index, wallDistance: 1.5f);
        rig.Launch(kmh);
        rig.Host.Seconds(2.5);
        return rig;
    }

    public static TheoryData<int> Fleet()
    {
        var trucks = new TheoryData<int>();
        for (int i = 0; i < TruckCatalog.All.Count; i++) trucks.Add(i);
        return trucks;
    }

    [Theory]
    [MemberData(nameof(Fleet))]
    public void ATouchAt5KmhBreaksNothingAndACrashAt40KmhTearsPartsOff(int index)
    {
        using (var touch = Crash(index, 5f))
        {
            Assert.Equal(0, touch.BrokenParts);
            Assert.All(touch.Parts, p => Assert.NotNull(p.GetComponent<Joint>()));
        }
        using var crash = Crash(index, 40f);
        output.WriteLine($"{crash.Design.Name}: broken at 40 km/h: {string.Join(", ", crash.Parts.Where(p => p.IsBroken).Select(p => p.name))}");
        Assert.True(crash.BrokenParts >= 1, $"{crash.Design.Name}: nothing broke at 40 km/h.");
        foreach (var part in crash.Parts.Where(p => p.IsBroken))
        {
            Assert.Null(part.GetComponent<Joint>());
            Assert.True(part.gameObject.Exists(), $"{part.name} should stay in the world after breaking off.");
        }
    }

    [Fact]
    public void TableOfPartsBrokenByImpactSpeed()
    {
        float[] speeds = { 5f, 8f, 12f, 18f, 25f, 30f, 40f };
        var broken = new int[TruckCatalog.All.Count, speeds.Length];
        Parallel.For(0, TruckCatalog.All.Count * speeds.Length, k =>
        {
            using var rig = Crash(k / speeds.Length, speeds[k % speeds.Length]);
            broken[k / speeds.Length, k % speeds.Length] = rig.BrokenParts;
        });
        output.WriteLine("truck                " + string.Join("", speeds.Select(s => $"{s,6:0} km/h")));
        for (int i = 0; i < TruckCatalog.All.Count; i++)
            output.WriteLine($"{TruckCatalog.All[i].Name,-20} " + string.Join("", Enumerable.Range(0, speeds.Length).Select(j => $"{broken[i, j],11}")));
        for (int i = 0; i < TruckCatalog.All.Count; i++)
        {
            Assert.Equal(0, broken[i, 1]);
            Assert.True(broken[i, 4] >= 1, $"{TruckCatalog.All[i].Name}: nothing broke at 25 km/h.");
        }
    }
}
