using Roadhaul.Engine;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Platform.Vehicles;

public class TruckTonesTests
{
    private static AudioClip Make(string kind) => kind == "engine" ? TruckTones.EngineLoop() : TruckTones.HornLoop();

    private static float[] Samples(AudioClip clip)
    {
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        return samples;
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("horn")]
    public void TheLoopsAreMadeWhenFirstReadAudibleWithinFullScaleAndRepeatable(string kind)
    {
        var clip = Make(kind);
        Assert.False(clip.IsMade);
        Assert.Equal(clip.samples / (float)ToneGenerator.SampleRate, clip.length);
        var samples = Samples(clip);
        Assert.True(clip.IsMade);
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.99f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(samples, Samples(Make(kind)));
    }

    [Fact]
    public void TheEngineLoopJoinsWithoutASeam()
    {
        var s = Samples(TruckTones.EngineLoop());
        float largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])} above the largest step {largestStep}");
    }
}
