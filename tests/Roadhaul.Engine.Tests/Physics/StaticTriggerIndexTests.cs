/*
 * Compares StaticTriggerIndex with a plain check of every pair of boxes, over random scenes that
 * change between steps. Each step rebuilds the index in a fixed order: Begin, Add for each static
 * box, Mark with the moving shapes and their joined boxes, then IsNear on the entries that Add
 * returned. A second test goes through the whole engine and moves a static trigger to where a body
 * waits.
 */
using System.Numerics;
using Jitter2.LinearMath;
using Roadhaul.Engine.Physics;

namespace Roadhaul.Engine.Tests.Physics;

public class StaticTriggerIndexTests
{
    [Theory]
    [InlineData(1, 40, 6, 0f)]
    [InlineData(2, 200, 15, 0f)]
    [InlineData(3, 60, 10, 0.1f)] // some boxes far wider than the rest, or not finite
    [InlineData(4, 1, 1, 0f)]
    [InlineData(5, 0, 3, 0f)]
    public void MarksExactlyTheShapesThatSomeMovingBoxMeets(int seed, int statics, int bodies, float oddShare)
    {
        // The seed fixes the whole sequence, so a failure can be repeated from the seed, step and
        // box named in its message.
        var random = new Random(seed);
        var index = new StaticTriggerIndex();
        var boxes = Enumerable.Range(0, statics).Select(_ => Box(random, 200, 1, 30, oddShare)).ToList();
        for (int step = 0; step < 30; step++)
        {
            // Now and then a static box moves, one is added or one goes, as game code may do between steps.
            if (step % 7 == 3 && boxes.Count > 0) boxes[random.Next(boxes.Count)] = Box(random, 200, 1, 30, oddShare);
            if (step % 11 == 5) boxes.Add(Box(random, 200, 1, 30, oddShare));
            if (step % 13 == 8 && boxes.Count > 0) boxes.RemoveAt(random.Next(boxes.Count));

            var shapes = new List<JBoundingBox>();
            var joined = new List<(JBoundingBox box, int firstShape)>();
            for (int b = 0; b < bodies; b++)
            {
                int first = shapes.Count;
                // SmallBox is the empty start for merging: joined with the first shape, it gives
                // that shape's own bounds.
                var all = JBoundingBox.SmallBox;
                bool finite = true;
                for (int k = 0, n = 1 + random.Next(3); k < n; k++)
                {
                    // A body has up to three shapes, so the odd share is divided by three to keep
                    // the share of odd bodies near the given one.
                    var shape = Box(random, 200, 0.5f, 6, oddShare / 3);
                    shapes.Add(shape);
                    all = JBoundingBox.CreateMerged(all, shape);
                    finite &= StaticTriggerIndex.Finite(shape);
                }
                // One shape that is not finite makes the joined box NaN as a whole, so the index
                // cannot use it to rule out the body's other shapes. The body's shapes lie
                // together in the list from firstShape onward.
                joined.Add((finite ? all : new JBoundingBox(new JVector(float.NaN), new JVector(float.NaN)), first));
            }

            index.Begin();
            var entries = boxes.Select(box => index.Add(box)).ToList();
            index.Mark(shapes.ToArray(), joined.ToArray());
            for (int i = 0; i < boxes.Count; i++)
            {
                // The expected answer uses the single shapes and not the joined boxes. A static
                // box that lies only in the gap between a body's shapes must therefore not be
                // marked.
                bool expected = shapes.Any(s => !JBoundingBox.Disjoint(s, boxes[i]));
                Assert.True(expected == index.IsNear(entries[i]), $"seed {seed} step {step} box {i}: expected near={expected}");
            }
        }
    }

    [Fact]
    public void StaticTriggerMovedByGameCodeMeetsBodiesAtItsNewPlace()
    {
        using var f = new PhysicsFixture();
        var zone = PhysicsFixture.StaticBox("Zone", new Vector3(-30, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var crate = PhysicsFixture.Body("Crate", new Vector3(30, 0, 0), gravity: false);
        f.Steps(3);
        Assert.Empty(zoneLog.lines);

        // The zone starts 60 m from the crate and is moved through its transform alone, so the
        // enter can come only if the step notices the new place.
        zone.transform.position = new Vector3(30, 0, 0);
        f.Steps(3);
        Assert.StartsWith("enter Crate", zoneLog.Summary());
    }

    // A box somewhere in a square of the given size; with the odd share, one far wider than the rest or with a coordinate that is not a number.
    private static JBoundingBox Box(Random random, float area, float minSize, float maxSize, float oddShare)
    {
        var at = new Vector3(Next(random, -area / 2, area / 2), Next(random, -2, 2), Next(random, -area / 2, area / 2));
        var size = new Vector3(Next(random, minSize, maxSize), Next(random, minSize, 3), Next(random, minSize, maxSize));
        if (random.NextDouble() < oddShare)
        {
            // A box 400 wide covers the full 200 of the area wherever its centre falls; a NaN
            // centre makes both its Z bounds NaN.
            if (random.Next(2) == 0) size.X = 400;
            else at.Z = float.NaN;
        }
        return new JBoundingBox(at - size / 2, at + size / 2);
    }

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
