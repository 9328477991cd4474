/*
 * Checks the rounding and units of the career page's chart counts and distance, mostly at values
 * where the text changes form.
 */
using Roadhaul.Game.Career;
using Roadhaul.Game.LevelPlay;

namespace Roadhaul.Game.Tests.Career;

/// <summary>How the career page writes its figures.</summary>
public class CareerFiguresTests
{
    /// <summary>
    /// Thousands keep one decimal below 10k, and the choice of form follows the rounding: 9950
    /// would round to 10.0k and reads "10k", and 999,500 would round to 1000k and reads "1M".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1250, "1.3k")]
    [InlineData(9949, "9.9k")]
    [InlineData(9950, "10k")]
    [InlineData(99_986, "100k")]
    [InlineData(999_499, "999k")]
    [InlineData(999_500, "1M")]
    [InlineData(2_147_483_647, "2147M")]
    public void ChartCountsReadShort(int coins, string shown) => Assert.Equal(shown, CareerPage.Compact(coins));

    /// <summary>
    /// 1609 m is a little under a mile, 0.9998, and rounds to 1.0.
    /// </summary>
    [Theory]
    [InlineData(0, SpeedUnit.KilometresPerHour, "0.0 km")]
    [InlineData(48_250, SpeedUnit.KilometresPerHour, "48.3 km")]
    [InlineData(1_234_567, SpeedUnit.KilometresPerHour, "1,234.6 km")]
    [InlineData(1609, SpeedUnit.MilesPerHour, "1.0 mi")]
    public void TheDistanceReadsInTheSpeedometersUnit(int metres, SpeedUnit unit, string shown) =>
        Assert.Equal(shown, CareerPage.DistanceText(metres, unit));
}
