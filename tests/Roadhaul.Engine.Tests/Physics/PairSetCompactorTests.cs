using System.Numerics;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class PairSetCompactorTests
{
    [Fact]
    public void PairSetGrowsForManyContactsAndShrinksBackWithoutLosingTheRest()
    {
        using var f = new PhysicsFixture();
        f.Ground(100f);
        var crates = new List<Rigidbody>();
        for (int i = 0; i < 700; i++) crates.Add(PhysicsFixture.Body($"Crate {i}", new Vector3(-40 + i % 35 * 2.2f, 0.5f, -40 + i / 35 * 2.2f)));
        f.Steps(2);
        Assert.True(f.World.Engine.DynamicTree.HashSetInfo.TotalSize > PairSetCompactor.CompactSlots);

        for (int i = 2; i < crates.Count; i++) Objects.DestroyImmediate(crates[i].gameObject);
        f.Steps(2);
        Assert.Equal(PairSetCompactor.CompactSlots, f.World.Engine.DynamicTree.HashSetInfo.TotalSize);

        // The pairs kept through the move still collide: the crates stay on the ground, and one
        // dropped onto another lands on it.
        var dropped = PhysicsFixture.Body("Dropped", crates[0].transform.position + new Vector3(0, 3, 0));
        f.Steps(100);
        Assert.Equal(0.5f, crates[0].transform.position.Y, 0.05f);
        Assert.Equal(0.5f, crates[1].transform.position.Y, 0.05f);
        Assert.Equal(1.5f, dropped.transform.position.Y, 0.1f);
    }
}
