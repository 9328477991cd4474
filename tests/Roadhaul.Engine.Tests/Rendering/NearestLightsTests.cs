using Roadhaul.Engine.Testing;

namespace Roadhaul.Engine.Tests.Rendering;

public class NearestLightsTests
{
    [Theory]
    // distances offered in order → the kept lights' indices, nearest first (capacity 3)
    [InlineData(new[] { 5f, 1f, 3f }, new[] { 1, 2, 0 })]                  // fewer than capacity: all, sorted
    [InlineData(new[] { 9f, 8f, 7f, 1f, 2f }, new[] { 3, 4, 2 })]          // nearer ones push the farthest out
    [InlineData(new[] { 1f, 2f, 3f, 4f, 0.5f }, new[] { 4, 0, 1 })]        // a late nearest goes first
    [InlineData(new[] { 2f, 2f, 2f, 2f }, new[] { 0, 1, 2 })]              // ties keep the first offered
    [InlineData(new[] { float.NaN, 4f }, new[] { 1 })]                     // a broken distance is never kept
    public void KeepsTheNearestInOrder(float[] distances, int[] expected)
    {
        using var host = new TestHost().Enter();
        var lights = new Light[distances.Length];
        for (int i = 0; i < lights.Length; i++) lights[i] = new SceneObject($"L{i}").AddComponent<Light>();
        var nearest = new NearestLights(3);
        for (int i = 0; i < lights.Length; i++) nearest.Offer(lights[i], distances[i]);
        Assert.Equal(expected.Length, nearest.Count);
        for (int k = 0; k < expected.Length; k++) Assert.Same(lights[expected[k]], nearest[k]);
        nearest.Clear();
        Assert.Equal(0, nearest.Count);
    }
}
