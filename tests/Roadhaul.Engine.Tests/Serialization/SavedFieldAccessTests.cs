/*
 * Copies one template over and over and checks each copy, so that the same assertions run before
 * and after SavedField swaps reflection for compiled accessors. CopiedOften mixes numbers, an
 * enum, a vector, a struct, a nested class, an array and an object reference. The field list taken
 * from FieldModel before the loop is looked at again after it, to prove that the switch happened
 * in between.
 */
using System.Numerics;
using Roadhaul.Engine.Serialization;
using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Serialization;

/// <summary>
/// Saved fields are read and written through reflection at first and through compiled accessors once
/// used often; copies made on either side of that switch must come out the same.
/// </summary>
public class SavedFieldAccessTests
{
    [Serializable]
    public struct Span2
    {
        public float from, to;
    }

    [Serializable]
    public sealed class Load
    {
        public string cargo = "";
        public int crates;
    }

    // Used by this test alone, so its first copies surely go through reflection.
    public sealed class CopiedOften : Behaviour
    {
        public int count;
        public float ratio;
        public Gear gear;
        public Vector3 at;
        public Span2 span;
        public Load? load;
        public int[] numbers = Array.Empty<int>();
        public SceneObject? wheel;
    }

    [Fact]
    public void CopiesKeepEveryFieldBeforeAndAfterItsAccessorsAreCompiled()
    {
        using var host = new TestHost();
        host.Enter();
        var template = new SceneObject("Truck");
        var wheel = new SceneObject("Wheel");
        wheel.transform.SetParent(template.transform, false);
        var f = template.AddComponent<CopiedOften>();
        f.count = -3; f.ratio = 0.25f; f.gear = Gear.Reverse; f.at = new Vector3(1, 2, 3);
        f.span = new Span2 { from = -1.5f, to = 4 };
        f.load = new Load { cargo = "timber", crates = 12 };
        f.numbers = new[] { 7, 8 };
        f.wheel = wheel;
        var fields = FieldModel.For(typeof(CopiedOften));
        // If the accessors were compiled already, the loop would check just one side of the
        // switch.
        Assert.DoesNotContain(fields, x => x.IsCompiled);

        // Three times the threshold carries the loop well past the switch, with copies checked on
        // both sides.
        for (int i = 0; i < 3 * SavedField.CompileAfterUses; i++)
        {
            var copy = Objects.Instantiate(template).GetComponent<CopiedOften>()!;
            Assert.Equal((-3, 0.25f, Gear.Reverse, new Vector3(1, 2, 3)), (copy.count, copy.ratio, copy.gear, copy.at));
            Assert.Equal((-1.5f, 4f), (copy.span.from, copy.span.to));
            Assert.Equal(("timber", 12), (copy.load!.cargo, copy.load.crates));
            Assert.NotSame(f.load, copy.load);
            Assert.Equal(new[] { 7, 8 }, copy.numbers);
            // The template's reference points at its own child, so each copy must point at its own
            // Wheel instead.
            Assert.Same(copy.transform.Find("Wheel")!.gameObject, copy.wheel);
        }
        Assert.All(fields, x => Assert.True(x.IsCompiled, $"{x.Name} is still read through reflection"));
        // The struct's fields have a model of their own, used here through the span field.
        Assert.All(FieldModel.For(typeof(Span2)), x => Assert.True(x.IsCompiled, $"the struct's {x.Name} is still read through reflection"));
    }
}
