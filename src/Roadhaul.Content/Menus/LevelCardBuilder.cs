using Roadhaul.Content.UI;
using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Loading;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.Menus;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.Menus;

/// <summary>
/// One level's card for both level screens: the course map as the loading screen paints it, the
/// level's number and course name, the stars its best run earned, and a lock over it while the level
/// is closed. The caller makes the card a toggle or a button on <see cref="Card.Face"/>.
/// </summary>
internal static class LevelCardBuilder
{
    public static readonly Vector2 Size = new(262, 244);

    /// <summary>The style of the control made of a card (it keeps the card's own tints).</summary>
    public const string Style = "Level Card";

    public sealed record Card(RectTransform Root, Image Face, RectTransform Selected);

    public static Card Build(Transform parent, int level, Vector2 position)
    {
        var root = Rect($"Level {level + 1}", parent, UIPlace.Centre(position, Size));
        var selected = Image("Selected", root, UIPlace.Fill(-8), Rounded(HudStyle.Gold, 34)).rectTransform;
        var face = Image("Face", root, UIPlace.Fill(), Rounded(HudStyle.PanelSolid, 28, raycast: true));
        var picture = Image("Course", face.transform, UIPlace.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(242, 136)), new ImageLook(Color.white, CoursePicture.Get(level)) { StyleName = MenuLooks.PictureStyle });
        picture.raycastTarget = false;

        var badge = Image("Number", face.transform, UIPlace.At(UIPlace.TopLeft, new Vector2(6, -4), new Vector2(60), UIPlace.TopLeft), Sprite(HudSprites.Circle, HudStyle.Blue)).rectTransform;
        Label("Value", badge, new Vector2(0, 1), new Vector2(60), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), HudStyle.Label + 4, HudStyle.Text);
        Label("Name", face.transform, new Vector2(0, -50), new Vector2(246, 34), LevelCatalog.Levels[level].Name.ToUpperInvariant(), HudStyle.Small, HudStyle.Text, shadow: false);

        var stars = root.gameObject.AddComponent<LevelStars>();
        stars.level = level;
        stars.stars = new SceneObject[3];
        for (int s = 0; s < 3; s++)
        {
            var slot = Image($"Star{s + 1}Slot", face.transform, UIPlace.Centre(new Vector2((s - 1) * 44, -94), new Vector2(38)), HudLooks.StarSlot).rectTransform;
            stars.stars[s] = Image($"Star{s + 1}", slot, UIPlace.Fill(), StarGold).gameObject;
        }

        var lockCover = Image("Lock", root, UIPlace.Fill(), Rounded(HudStyle.Dim, 28)).rectTransform;
        var disc = Image("Badge", lockCover, UIPlace.Centre(new Vector2(0, 24), new Vector2(96)), Sprite(HudSprites.Circle, HudStyle.PanelSolid)).rectTransform;
        Icon(disc, HudSprites.Lock, Vector2.Zero, 56, HudStyle.Gold);
        root.gameObject.AddComponent<LevelSelectionButton>().Lock = lockCover.gameObject;
        return new Card(root, face, selected);
    }

    /// <summary>Card <paramref name="level"/> built in its place in the grid of every level of the catalogue.</summary>
    public static Card BuildInGrid(Transform parent, int level, float top)
    {
        var card = Build(parent, level, Vector2.Zero);
        PlaceInGrid(card.Root, level, LevelCatalog.Levels.Length, top);
        return card;
    }

    /// <summary>Card pitch across and down the grid at full size.</summary>
    private static readonly Vector2 Pitch = new(280, 262);

    /// <summary>The grid's area at full size: two rows of six cards.</summary>
    private static readonly Vector2 GridArea = new(6 * 280, 2 * 262);

    /// <summary>
    /// Places card <paramref name="level"/> of <paramref name="count"/> with its first row's centre at
    /// <paramref name="top"/>: twelve cards stand in two rows of six; more take the rows and size that
    /// keep the largest cards inside the same area, so the grid never reaches the buttons below it.
    /// Each row is centred.
    /// </summary>
    public static void PlaceInGrid(RectTransform card, int level, int count, float top)
    {
        var (columns, rows, scale) = GridShape(count);
        int row = level / columns, column = level % columns;
        int inRow = Math.Min(columns, count - row * columns);
        float middle = top - (GridArea.Y - Pitch.Y) / 2;
        card.anchoredPosition = new Vector2((column - (inRow - 1) / 2f) * Pitch.X * scale, middle + ((rows - 1) / 2f - row) * Pitch.Y * scale);
        card.localScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The columns, rows and card scale that show <paramref name="count"/> cards largest within the grid's area.</summary>
    public static (int Columns, int Rows, float Scale) GridShape(int count)
    {
        count = Math.Max(1, count);
        (int, int, float) best = (count, 1, 0f);
        for (int rows = 1; rows <= count; rows++)
        {
            int columns = (count + rows - 1) / rows;
            float scale = MathF.Min(1f, MathF.Min(GridArea.X / (columns * Pitch.X), GridArea.Y / (rows * Pitch.Y)));
            if (scale > best.Item3) best = (columns, rows, scale);
        }
        return best;
    }
}
