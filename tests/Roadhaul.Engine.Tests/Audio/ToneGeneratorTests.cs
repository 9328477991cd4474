namespace Roadhaul.Engine.Tests.Audio;

public class ToneGeneratorTests
{
    public static TheoryData<string, bool> Generators => new()
    {
        { "click", false }, { "beep", false }, { "buzz", false }, { "chime", false },
        { "squeal", true }, { "noise", true }, { "rush", true },
    };

    private static AudioClip Make(string kind) => kind switch
    {
        "click" => ToneGenerator.Click(),
        "beep" => ToneGenerator.Beep(),
        "buzz" => ToneGenerator.Buzz(),
        "chime" => ToneGenerator.Chime(),
        "squeal" => ToneGenerator.TyreSqueal(),
        "noise" => ToneGenerator.Noise(),
        _ => ToneGenerator.Noise(smoothing: 0.9f),
    };

    [Theory]
    [MemberData(nameof(Generators))]
    public void GeneratedClipsAreAudibleWithinFullScaleAndRepeatable(string kind, bool loops)
    {
        var clip = Make(kind);
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.2f, 0.99f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));

        var again = new float[clip.samples];
        Make(kind).GetData(again, 0);
        Assert.Equal(samples, again);

        if (!loops)
        {
            // One-shots start and end near silence, so they do not pop.
            Assert.InRange(MathF.Abs(samples[0]), 0f, 0.05f);
            Assert.InRange(MathF.Abs(samples[^1]), 0f, 0.05f);
        }
    }

    [Theory]
    [InlineData("squeal")]
    [InlineData("rush")]
    public void LoopsJoinWithoutASeam(string kind)
    {
        var clip = Make(kind);
        var s = new float[clip.samples];
        clip.GetData(s, 0);
        float largestStep = 0;
        for (int i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])} above the largest step {largestStep}");
    }

    [Fact]
    public void TheTyreLoopIsMadeWhenFirstReadAndKnowsItsLengthBefore()
    {
        var clip = Make("squeal");
        Assert.False(clip.IsMade);
        int frames = clip.samples;
        Assert.Equal(frames / (float)ToneGenerator.SampleRate, clip.length);
        var s = new float[frames + 10];
        Assert.True(clip.GetData(s, 0));
        Assert.True(clip.IsMade);
        Assert.Equal(frames, clip.samples);
        Assert.Contains(s[..frames], v => v != 0);
        Assert.All(s[frames..], v => Assert.Equal(0f, v));
    }
}
