/*
 * Tests that a kept quad is reused when nothing it depends on has changed and redrawn when
 * something has. Scene sets up a label and an image in one group, each with a RebuildCounter, so a
 * test can see both what is drawn and which graphic was rebuilt for it. The main test draws,
 * applies one named change from Changes, draws again, and then compares the result with a forced
 * rebuild. The last test follows a colour fade from frame to frame.
 */
using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

/// <summary>Graphics keep their quads between frames: anything they are drawn from must still show at once.</summary>
public class DrawListCacheTests
{
    private static readonly Vector2 Screen = new(1920, 1080);

    // Counts how often the graphic on its object is rebuilt (effects run on every rebuild); changes nothing.
    private sealed class RebuildCounter : BaseMeshEffect
    {
        public int rebuilds;

        /// <summary>
        /// Reporting no change keeps the counter from causing the very rebuilds it counts.
        /// </summary>
        protected override bool SettingsChanged() => false;

        public override void ModifyMesh(UIMesh mesh, Graphic graphic) => rebuilds++;
    }

    // A faded group holding an outlined label and a radially filled image.
    private sealed class Scene
    {
        public Scene(UIFixture ui)
        {
            Group = ui.Add<CanvasGroup>("Group", size: new Vector2(600, 300), position: new Vector2(40, 20));
            Group.alpha = 0.8f;
            Label = ui.Add<Text>("Label", Group.transform, new Vector2(300, 60), new Vector2(0, 80));
            Label.text = "Hello";
            Label.alignment = TextAnchor.MiddleLeft;
            Outline = Label.gameObject.AddComponent<Outline>();
            LabelCounter = Label.gameObject.AddComponent<RebuildCounter>();
            Image = ui.Add<Image>("Fill", Group.transform, new Vector2(120, 120), new Vector2(0, -60));
            var tex = new Texture2D(8, 8);
            Image.sprite = Sprite.Create(tex);
            Image.type = ImageType.Filled;
            Image.fillAmount = 0.6f;
            ImageCounter = Image.gameObject.AddComponent<RebuildCounter>();
        }

        public CanvasGroup Group { get; }
        public Text Label { get; }
        public Outline Outline { get; }
        public Image Image { get; }
        public RebuildCounter LabelCounter { get; }
        public RebuildCounter ImageCounter { get; }
    }

    /// <summary>
    /// Copies the quads into an array, so each picture can be compared after later builds.
    /// </summary>
    private static UIQuad[] Draw(UIFixture ui) => ui.UI.BuildDrawList(Screen).Quads.ToArray();

    /// <summary>
    /// Each name must match a case in the test's switch, apart from "nothing", which matches none
    /// and leaves the scene alone.
    /// </summary>
    public static TheoryData<string, bool, bool> Changes => new()
    {
        // change, label rebuilt, image rebuilt
        { "nothing", false, false },
        { "the same text in a new string", false, false },
        { "text", true, false },
        { "colour", true, false },
        { "transition tint", true, false },
        { "rect size", true, false },
        { "font size", true, false },
        { "outline distance", true, false },
        { "outline switched off", true, false },
        { "fill amount", false, true },
        { "sprite", false, true },
        { "canvas scale", true, true },
        // Alpha and place are applied when the kept quads are put on screen: nothing is rebuilt, yet the picture moves.
        { "parent group alpha", false, false },
        { "parent moved", false, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeShowsInTheNextDrawListAndRebuildsOnlyWhatItTouches(string change, bool labelRebuilt, bool imageRebuilt)
    {
        using var ui = new UIFixture();
        var s = new Scene(ui);
        // The first draw fills the caches and the second gives the baseline picture; the counts
        // are read after both, so the first build is not taken for a result of the change.
        Draw(ui);
        var before = Draw(ui);
        int label = s.LabelCounter.rebuilds, image = s.ImageCounter.rebuilds;
        // Without this, a counter that is never called would pass the rows that expect no rebuild.
        Assert.True(label > 0 && image > 0);

        switch (change)
        {
            // Makes a separate string object with equal contents, so a setter that compared
            // references would cause a needless rebuild and fail the row.
            case "the same text in a new string": s.Label.text = new string("Hello".AsSpan()); break;
            case "text": s.Label.text = "Hullo"; break;
            case "colour": s.Label.color = new Color(0.9f, 0.2f, 0.1f); break;
            // A duration of 0 applies the tint at once, which this needs because no frame runs
            // before the next draw.
            case "transition tint": s.Label.CrossFadeColor(new Color(0.5f, 0.5f, 0.5f), 0, true, true); break;
            case "rect size": s.Label.rectTransform.sizeDelta = new Vector2(340, 60); break;
            case "font size": s.Label.fontSize = 20; break;
            case "outline distance": s.Outline.effectDistance = new Vector2(2, -2); break;
            case "outline switched off": s.Outline.enabled = false; break;
            case "fill amount": s.Image.fillAmount = 0.3f; break;
            case "sprite": s.Image.sprite = Sprite.Create(new Texture2D(8, 8)); break;
            case "canvas scale": ui.Canvas.referenceResolution = new Vector2(1280, 720); break;
            case "parent group alpha": s.Group.alpha = 0.5f; break;
            case "parent moved": ((RectTransform)s.Group.transform).anchoredPosition += new Vector2(15, -5); break;
        }
        var after = Draw(ui);

        // Kept apart from the rebuild flags, because moving the group or changing its alpha alters
        // the picture while both flags are false.
        bool changesPicture = change is not ("nothing" or "the same text in a new string");
        if (changesPicture) Assert.NotEqual(before, after);
        else Assert.Equal(before, after);
        Assert.Equal(labelRebuilt, s.LabelCounter.rebuilds > label);
        Assert.Equal(imageRebuilt, s.ImageCounter.rebuilds > image);

        // What the kept quads draw is what a build from nothing draws.
        s.Label.SetVerticesDirty();
        s.Image.SetVerticesDirty();
        Assert.Equal(after, Draw(ui));
    }

    [Fact]
    public void AColourTransitionRedrawsEveryFrameUntilItEnds()
    {
        using var ui = new UIFixture();
        var s = new Scene(ui);
        s.Image.CrossFadeColor(new Color(0.2f, 0.2f, 0.2f), 0.25f, true, true);
        var seen = new List<byte>();
        for (int i = 0; i < 24; i++)
        {
            ui.Host.Frames(1);
            // The image was added after the label, so the last quad in the list belongs to it. Its
            // red channel falls from 255 towards 0.2 * 255 = 51.
            seen.Add(Draw(ui)[^1].v0.color.r);
        }
        // Darker on each frame of the fade, then still at the target.
        Assert.True(seen.Count(c => c == seen[^1]) < 12);
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] <= seen[i - 1]);
        Assert.Equal(51, seen[^1]);
    }
}
