using System.Numerics;
using Roadhaul.Content.Gameplay;
using Roadhaul.Content.Gameplay.Hud;
using Roadhaul.Content.Gameplay.Trucks;
using Roadhaul.Content.Loading;
using Roadhaul.Content.UI;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.SceneFlow;
using static Roadhaul.Content.Gameplay.Hud.HudLooks;
using static Roadhaul.Content.Gameplay.Hud.HudParts;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content;

/// <summary>
/// The loading screen in front of every level: it always goes on to the level scene, building it in
/// the background while the bar and percentage follow the build, a driving hint and a picture of a
/// truck or of the course being loaded change in turn, and a black cover fades away as it opens.
/// </summary>
public static class LoadingScene
{
    /// <summary>Seconds each hint and each picture stays before the next fades in.</summary>
    public const float HintSeconds = 2.5f, PictureSeconds = 2.5f;

    private static readonly Vector2 PictureSize = new(TruckPicture.Width * 1.4f, TruckPicture.Height * 1.4f);

    public static void Build()
    {
        var root = ScreenCanvas.WithBackdrop("LoadingCanvas", Color.black);

        var panel = Faded(Rect("LoadingScreen", root, UIPlace.Fill()), 0f);
        UIKit.Label("Wordmark", panel.transform, UIPlace.FromTopLeft(64, 34, 600, 100), "ROADHAUL", HudLooks.Text(HudStyle.Title, HudStyle.Gold, TextAnchor.MiddleLeft));
        Pictures(panel.transform);
        Hint(panel.transform);
        var (fill, percent) = Bar(panel.transform);
        panel.gameObject.SetActive(false);

        // The black cover over everything, fading away as the screen opens.
        var black = Faded(Rect("BlackGui", root, UIPlace.Fill()), 1f);
        Image((RectTransform)black.transform, Plain(Color.black));

        var loader = new SceneObject("Loader");
        loader.AddComponent<setLoadScene>();
        var async = loader.AddComponent<ASyncSceneLoader>();
        async.BlackGui = black;
        async.LoadingScreen = panel;
        async.LoadingScaleImage = fill.gameObject;
        async.LoadingPercentage = percent;
        loader.AddComponent<LoadCustomSceneOnStart>().Loader = async;
    }

    // One picture per truck of the fleet and one of the course being loaded, each with its caption, shown one at a time.
    private static void Pictures(Transform panel)
    {
        var frame = Panel("PictureFrame", panel, UIPlace.Centre(new Vector2(0, 90), PictureSize + new Vector2(36, 100)), HudLooks.Panel(HudStyle.PanelFill, 40)).rectTransform;
        var slides = Faded(Rect("Pictures", frame, UIPlace.Fill()), 1f);
        var shown = new List<SceneObject>();
        for (int i = 0; i < TruckCatalog.All.Count; i++)
        {
            var design = TruckCatalog.All[i];
            string price = design.Price == 0 ? "FREE" : $"{design.Price:N0} COINS";
            shown.Add(Picture(slides.transform, $"Truck {i}", TruckPicture.Get(i), design.Name.ToUpperInvariant(), price));
        }
        shown.Add(Course(slides.transform));
        var rotator = slides.gameObject.AddComponent<RandomGameObjectEnabler>();
        rotator.Objects = shown.ToArray();
        rotator.DelayPerGameObject = PictureSeconds;
    }

    // The course slide pictures whichever level is being loaded when it shows.
    private static SceneObject Course(Transform slides)
    {
        var levels = LevelCatalog.Levels;
        var slide = Picture(slides, "Course", CoursePicture.Get(0), "", "");
        var course = slide.AddComponent<LoadingLevelPicture>();
        course.picture = slide.transform.Find("Image")!.GetComponent<Image>();
        course.caption = slide.transform.Find("Caption")!.GetComponent<Text>();
        course.detail = slide.transform.Find("Detail")!.GetComponent<Text>();
        course.pictures = new Sprite[levels.Length];
        course.captions = new string[levels.Length];
        course.details = new string[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            course.pictures[i] = CoursePicture.Get(i);
            course.captions[i] = LevelCatalog.Caption(i, levels[i]);
            course.details[i] = levels[i].Goal == CourseGoal.ParkingBay ? "PARKING" : "FINISH LINE";
        }
        return slide;
    }

    private static SceneObject Picture(Transform slides, string name, Sprite sprite, string caption, string detail)
    {
        var picture = Rect(name, slides, UIPlace.Fill());
        Image(Rect("Image", picture, UIPlace.At(new Vector2(0.5f, 1), new Vector2(0, -18), PictureSize)), new ImageLook(Color.white, sprite) { StyleName = MenuLooks.PictureStyle });
        Label("Caption", picture, new Vector2(-PictureSize.X / 2 + 330, -PictureSize.Y / 2 - 4), new Vector2(640, 60), caption, HudStyle.Body, HudStyle.Text, TextAnchor.MiddleLeft);
        Label("Detail", picture, new Vector2(PictureSize.X / 2 - 230, -PictureSize.Y / 2 - 4), new Vector2(440, 60), detail, HudStyle.Label + 4, HudStyle.Gold, TextAnchor.MiddleRight);
        return picture.gameObject;
    }

    private static void Hint(Transform panel)
    {
        var box = Panel("HintBox", panel, UIPlace.At(new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(1180, 120), UIPlace.Middle), HudLooks.Panel(HudStyle.PanelInset, 36, frame: false)).rectTransform;
        var tag = Image(Rect("TipTag", box, UIPlace.At(new Vector2(0, 0.5f), new Vector2(82, 0), new Vector2(120, 60), UIPlace.Middle)), Rounded(HudStyle.Gold, 30));
        Label("Tip", tag.transform, Vector2.Zero, new Vector2(120, 60), "TIP", HudStyle.Label + 4, HudStyle.PanelSolid, shadow: false);
        var text = Rect("Hint", box, UIPlace.Fill(new Vector2(0, 10)) with { Position = new Vector2(80, 0), SizeDelta = new Vector2(-200, -20) });
        UIKit.Label(text, "", HudLooks.Text(HudStyle.Label + 4, HudStyle.Text, TextAnchor.MiddleLeft, shadow: false, style: FontStyle.Normal) with { BestFitMinSize = HudStyle.Small });
        Faded(text, 1f);
        var help = text.gameObject.AddComponent<RandomHelp>();
        help.texts = LoadingHints.All;
        help.DelayPerText = HintSeconds;
    }

    // The bar fills from the build's progress; the percentage shows its whole number, the sign beside it.
    private static (Image Fill, Text Percent) Bar(Transform panel)
    {
        var track = Image(Rect("BarTrack", panel, UIPlace.At(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1180, 40), UIPlace.Middle)), Rounded(HudStyle.PanelInset, 20));
        var fill = Image(Rect("BarFill", track.transform, UIPlace.Fill(6)), Sprite(HudSprites.BarFill, HudStyle.Green) with { Type = ImageType.Filled });
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = ASyncSceneLoader.BarHeadStart;
        Label("Loading", panel, new Vector2(-500, -490), new Vector2(300, 50), "LOADING", HudStyle.Label + 2, HudStyle.Muted, TextAnchor.MiddleLeft);
        var percent = Label("Percentage", panel, new Vector2(520, -490), new Vector2(120, 50), "0", HudStyle.Label + 6, HudStyle.Text, TextAnchor.MiddleRight);
        Label("PercentSign", panel, new Vector2(600, -490), new Vector2(40, 50), "%", HudStyle.Label + 2, HudStyle.Muted, TextAnchor.MiddleLeft);
        return (fill, percent);
    }

    // A canvas group and its fade on a rect, at a starting opacity.
    private static HDK_UIFade Faded(RectTransform rect, float alpha)
    {
        rect.gameObject.AddComponent<CanvasGroup>().alpha = alpha;
        return rect.gameObject.AddComponent<HDK_UIFade>();
    }
}
