/*
 * Checks the samples of the generated engine and horn loops: their loudness, repeatability, when
 * they are made and whether the engine loop joins end to start. Make turns the kind named by a
 * theory into a clip, and Samples reads that whole clip into an array.
 */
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
    public void TheLoopsAreAudibleWithinFullScaleAndRepeatable(string kind)
    {
        var samples = Samples(Make(kind));
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 0.99f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(samples, Samples(Make(kind)));
    }

    [Theory]
    [InlineData("engine")]
    [InlineData("horn")]
    public void TheLoopsAreMadeWhenFirstReadAndKnowTheirLengthBefore(string kind)
    {
        var clip = Make(kind);
        Assert.False(clip.IsMade);
        int frames = clip.samples;
        Assert.Equal(frames / (float)ToneGenerator.SampleRate, clip.length);
        // Ten places more than the clip holds, to show that a read past the end succeeds and
        // leaves the rest silent.
        var s = new float[frames + 10];
        Assert.True(clip.GetData(s, 0));
        Assert.True(clip.IsMade);
        Assert.Equal(frames, clip.samples);
        Assert.Contains(s[..frames], v => v != 0);
        Assert.All(s[frames..], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void TheEngineLoopJoinsWithoutASeam()
    {
        var s = Samples(TruckTones.EngineLoop());
        // Looping plays the last sample right before the first, so that jump may be no larger than
        // the largest one between neighbours inside the loop.
        float largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])} above the largest step {largestStep}");
    }
}
