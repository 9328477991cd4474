using System.Globalization;
using Roadhaul.Game.Utilities;

namespace Roadhaul.Game.Tests.Utilities;

/// <summary>A saved date reads back as the same moment whatever language setting wrote it and reads it.</summary>
public sealed class SavedDatesTests
{
    private static readonly DateTime SecondOfJanuary = new(2027, 1, 2, 10, 0, 0);

    [Theory]
    [InlineData("en-GB", "")]       // 02/01/2027 read as 1 February under the plain C locale
    [InlineData("en-US", "de-DE")]
    [InlineData("ar-SA", "en-GB")]  // another calendar altogether
    [InlineData("", "ja-JP")]
    public void ADateWrittenUnderOneCultureReadsTheSameUnderAnother(string writtenUnder, string readUnder)
    {
        var text = Under(writtenUnder, () => SavedDates.Format(SecondOfJanuary));
        Assert.Equal(SecondOfJanuary, Under(readUnder, () => SavedDates.Parse(text)));
    }

    [Theory]
    [InlineData("en-GB", "02/01/2027 10:00:00")]
    [InlineData("en-US", "1/2/2027 10:00:00 AM")]
    public void ATextInTheOldCultureFormStillReadsUnderThatCulture(string culture, string text) =>
        Assert.Equal(SecondOfJanuary, Under(culture, () => SavedDates.Parse(text)));

    private static T Under<T>(string culture, Func<T> work)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try { return work(); }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
