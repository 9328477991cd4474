/*
 * Opens the real main menu, takes sprite textures from its CompanyInfo and reads their pixels to
 * prove which way up they are. Avatars are judged by the average row of two marker colours, lorry
 * logos by how many separate white stretches cross a row near the bottom and near the top. Both
 * rely on row 0 being the bottom one, so a larger y is higher in the picture.
 */
using Roadhaul.Engine;
using Roadhaul.Game.Menus;
using Roadhaul.Game.Names;

namespace Roadhaul.Game.Tests.Journeys;

/// <summary>The company pictures of the shipped menu stand the right way up (texture rows count up from the bottom).</summary>
public class CompanyPicturesJourneyTests
{
    private static readonly Color32 Eye = new(26, 26, 36, 255), Mouth = new(140, 51, 51, 255);

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5), InlineData(6), InlineData(7)]
    public void AnAvatarHasItsEyesInTheUpperHalfAboveItsMouth(int avatar)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var picture = ShippedGame.One<CompanyInfo>().Avatar_Sprites[avatar].texture;

        float eyes = MeanRow(picture, Eye), mouth = MeanRow(picture, Mouth);
        Assert.True(eyes > picture.height / 2f, $"the eyes sit at row {eyes} of {picture.height}");
        Assert.True(mouth < eyes, $"the mouth (row {mouth}) is not below the eyes (row {eyes})");
    }

    [Theory]
    [InlineData(1), InlineData(6)]
    public void ALorryLogoHasItsWheelsUnderItsBody(int logo)
    {
        using var game = ShippedGame.Open(SceneNames.MainMenu, ShippedGame.ReturningPlayer());
        var picture = ShippedGame.One<CompanyInfo>().Logo_Sprites[logo].texture;

        // The rows that hold white, in ascending order: rows[0] is the emblem's lowest and
        // rows[^1] its highest. The checks step one row inwards, expecting two stretches for the
        // wheels and one for the body.
        var rows = Enumerable.Range(0, picture.height).Where(y => WhiteRuns(picture, y) > 0).ToArray();
        Assert.Equal(2, WhiteRuns(picture, rows[0] + 1));
        Assert.Equal(1, WhiteRuns(picture, rows[^1] - 1));
    }

    private static float MeanRow(Texture2D picture, Color32 colour)
    {
        // A row goes in once per matching pixel, so wide rows weigh more: two pixels in row 10 and
        // one in row 13 average 11.
        var rows = new List<int>();
        for (int y = 0; y < picture.height; y++)
            for (int x = 0; x < picture.width; x++)
                if (Near(picture.GetPixel32(x, y), colour)) rows.Add(y);
        // Average throws on an empty list, so a colour missing from the picture is reported here
        // first.
        Assert.NotEmpty(rows);
        return (float)rows.Average();
    }

    // Separate stretches of the emblem's opaque white across a row (the badge's ring is see-through, so it is not counted).
    private static int WhiteRuns(Texture2D picture, int y)
    {
        int runs = 0;
        bool inside = false;
        for (int x = 0; x < picture.width; x++)
        {
            var p = picture.GetPixel32(x, y);
            bool white = p.r > 245 && p.g > 245 && p.b > 245;
            if (white && !inside) runs++;
            inside = white;
        }
        return runs;
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.r - b.r) < 4 && Math.Abs(a.g - b.g) < 4 && Math.Abs(a.b - b.b) < 4 && a.a > 250;
}
