namespace Roadhaul.Engine.Tests.Devices;

public class AxisResponseTests
{
    // dead zone, curve, saturation, raw centred value → shaped value
    [Theory]
    [InlineData(0.1f, 1f, 1f, 0.05f, 0f)]        // inside the dead zone
    [InlineData(0.1f, 1f, 1f, -0.1f, 0f)]        // on its edge
    [InlineData(0.1f, 1f, 1f, 0.55f, 0.5f)]      // halfway through the live travel
    [InlineData(0.1f, 1f, 1f, -0.55f, -0.5f)]    // the left side mirrors the right
    [InlineData(0.1f, 1f, 0.8f, 0.8f, 1f)]       // full output from the saturation on
    [InlineData(0.1f, 1f, 0.8f, 0.45f, 0.5f)]
    [InlineData(0f, 2f, 1f, 0.5f, 0.25f)]        // a curve of 2 is finer near the centre
    [InlineData(0f, 0.5f, 1f, 0.25f, 0.5f)]      // below 1 it starts quicker
    [InlineData(0f, 2f, 1f, -1f, -1f)]           // and still ends at full travel
    [InlineData(0.1f, 1f, 1f, float.NaN, 0f)]    // a device reporting nonsense reads as centred
    public void ShapesTheAxisOnEachSide(float dead, float curve, float saturation, float raw, float expected)
    {
        Assert.Equal(expected, new AxisResponse(dead, curve, saturation).Centred(raw), 4);
    }

    [Theory]
    [InlineData(-0.3f, 1f, 1f, 0f, 1f, 1f)]
    [InlineData(0.9f, 1f, 0.5f, 0.5f, 1f, 0.6f)]        // a dead zone past the saturation leaves live travel
    [InlineData(0.1f, 0f, 1f, 0.1f, 0.25f, 1f)]
    [InlineData(0.1f, 9f, 1.5f, 0.1f, 4f, 1f)]
    [InlineData(float.NaN, float.PositiveInfinity, float.NaN, 0.05f, 1f, 1f)]
    public void SettingsOutOfRangeAreBroughtIntoIt(float dead, float curve, float saturation, float soundDead, float soundCurve, float soundSaturation)
    {
        var sound = new AxisResponse(dead, curve, saturation).Sound();
        Assert.Equal((soundDead, soundCurve, soundSaturation), (sound.DeadZone, sound.Curve, sound.Saturation), new NearTriple());
        // Every sound setting still reaches full output and never divides by zero.
        Assert.Equal(1f, sound.Travel(1f));
        Assert.True(float.IsFinite(sound.Travel(sound.DeadZone + 0.01f)));
    }

    private sealed class NearTriple : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f && MathF.Abs(a.Item3 - b.Item3) < 1e-5f;

        public int GetHashCode((float, float, float) v) => 0;
    }
}
