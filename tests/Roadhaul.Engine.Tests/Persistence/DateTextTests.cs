using System.Globalization;

namespace Roadhaul.Engine.Tests.Persistence;

public class DateTextTests
{
    private static readonly DateTime Evening = new(2026, 12, 22, 19, 30, 15);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    [InlineData("")]
    public void ATimeWrittenInACultureReadsBackToTheSecondInIt(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        var text = DateText.Write(Evening.AddMilliseconds(450), culture);
        Assert.Equal(Evening, DateText.Read(text, culture));
    }

    [Fact]
    public void TextAnotherCultureCannotParseReadsAsTheEarliestTime()
    {
        var text = DateText.Write(Evening, CultureInfo.GetCultureInfo("en-US"));
        Assert.StartsWith("12/22/2026 7:30:15", text);
        Assert.Equal(DateTime.MinValue, DateText.Read(text, CultureInfo.GetCultureInfo("de-DE")));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday-ish")]
    public void MissingOrNonsenseTextReadsAsTheEarliestTime(string? text) =>
        Assert.Equal(DateTime.MinValue, DateText.Read(text, CultureInfo.InvariantCulture));

    [Fact]
    public void TheParseIsLenientAboutSurroundingWhiteSpace()
    {
        var culture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(Evening, DateText.Read("  " + DateText.Write(Evening, culture) + " ", culture));
    }

    [Fact]
    public void ThePlainOverloadsUseTheCurrentCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("22.12.2026 19:30:15", DateText.Write(Evening));
            Assert.Equal(Evening, DateText.Read("22.12.2026 19:30:15"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
