/*
 * Compares the picture drawn from kept quads with one built afresh, after a single change to the
 * scene. Scene combines nested anchors, a layout group, a mask, a shadow and sprites, so a change
 * to one object can reach others. For each name in Changes the test draws twice, applies the
 * change, runs one frame and keeps that picture; it then checks that the picture differs from the
 * earlier one, that a second layout moves nothing, and that a rebuild of all graphics gives the
 * same quads and batches.
 */
using System.Numerics;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Tests.UI;

/// <summary>
/// Whatever changes between frames, the next frame's one layout must settle it and the quads graphics keep must draw
/// what a build from nothing draws: each case changes one thing the picture depends on, then the kept draw list is
/// compared with one built with every cache thrown away.
/// </summary>
public class DrawListStaleCacheTests
{
    private static readonly Vector2 Screen = new(1920, 1080);

    // A panel holding a masked row laid out by a group (three cells and a label, and an image peeking out), a shadowed title
    // and a badge; the panel's size reaches every child's rect through anchors or the group.
    private sealed class Scene
    {
        public Scene(UIFixture ui)
        {
            Panel = ui.Add<Image>("Panel", size: new Vector2(800, 400));
            Row = ui.Add<Image>("Row", Panel.transform);
            // The row takes the upper half of the panel, 800 by 200 at first, and the title below
            // takes the bottom quarter. Neither has a size of its own, so resizing the panel
            // resizes both.
            Stretch(Row.rectTransform, new Vector2(0, 0.5f), new Vector2(1, 1));
            Mask = Row.gameObject.AddComponent<Mask>();
            Group = Row.gameObject.AddComponent<HorizontalLayoutGroup>();
            Group.spacing = 8;
            for (int i = 0; i < 3; i++)
            {
                var cell = ui.Add<Image>("Cell " + i, Row.transform);
                // The red part differs from cell to cell (0, 0.2, 0.4), so a changed order or a
                // missing cell shows in the quads.
                cell.color = new Color(0.2f * i, 0.5f, 0.8f);
                Cells.Add(cell);
            }
            CellLabel = ui.Add<Text>("Cell label", Row.transform);
            CellLabel.text = "Load";
            // Outside the group's layout and above the row, where the mask hides it.
            var peek = ui.Add<Image>("Peek", Row.transform, new Vector2(80, 80), new Vector2(0, 160));
            peek.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
            Title = ui.Add<Text>("Title", Panel.transform);
            Stretch(Title.rectTransform, new Vector2(0, 0), new Vector2(1, 0.25f));
            Title.text = "Deliveries";
            Title.alignment = TextAnchor.MiddleCenter;
            Shadow = Title.gameObject.AddComponent<Shadow>();
            Badge = ui.Add<Image>("Badge", Panel.transform, new Vector2(64, 64), new Vector2(300, -150));
            Badge.sprite = Sprite.Create(new Texture2D(16, 16));
        }

        public Image Panel { get; }
        public Image Row { get; }
        public Mask Mask { get; }
        public HorizontalLayoutGroup Group { get; }
        public List<Image> Cells { get; } = new();
        public Text CellLabel { get; }
        public Text Title { get; }
        public Shadow Shadow { get; }
        public Image Badge { get; }

        /// <summary>
        /// With a zero size delta the rect is exactly the area between its anchors, and so follows
        /// the parent's size.
        /// </summary>
        private static void Stretch(RectTransform rt, Vector2 min, Vector2 max)
        {
            rt.anchorMin = min;
            rt.anchorMax = max;
            rt.sizeDelta = Vector2.Zero;
            rt.anchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// Each name must have a case in the switch below, whose default throws, so a misspelt name
    /// fails instead of testing nothing.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "text",
        "text changed while hidden, then shown",
        "object hidden",
        "graphic switched off",
        "colour",
        "colour changed while the group is invisible, then shown",
        "parent resized",
        "parent moved",
        "parent rotated and scaled",
        "layout group spacing",
        "cell added to the layout group",
        "cell removed from the layout group",
        "sibling order",
        "mask moved by its parent",
        "mask switched off",
        "mask graphic hidden",
        "shadow added",
        "shadow removed",
        "shadow colour",
        "override sprite",
        "sprite's texture resized",
        "image type",
        "font style",
        "screen size",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterAChangeOneLayoutSettlesItAndTheKeptQuadsDrawWhatAFreshBuildDraws(string change)
    {
        using var ui = new UIFixture();
        var s = new Scene(ui);
        var screen = Screen;
        // The quads and the batches (texture, blend, clip) they are drawn in.
        (UIQuad[], UIDrawBatch[]) Picture()
        {
            // Reads the captured screen variable on each call, which is how the "screen size" case
            // affects the draws after it.
            var list = ui.UI.BuildDrawList(screen);
            return (list.Quads.ToArray(), list.Batches.ToArray());
        }
        (UIQuad[], UIDrawBatch[]) Draw()
        {
            // A frame runs before the picture is taken, as in a running program. Picture alone
            // builds the list without one, and the final comparison uses that so nothing else
            // moves on in between.
            ui.Host.Frames(1);
            return Picture();
        }
        Rect[] Rects() => Objects.FindObjectsOfType<RectTransform>().Select(r => r.GetScreenRect()).ToArray();
        // The first draw fills the caches; the second is the baseline, taken once the scene has
        // settled.
        Draw();
        var before = Draw();

        switch (change)
        {
            case "text": s.CellLabel.text = "Unload"; break;
            case "text changed while hidden, then shown":
                s.Title.gameObject.SetActive(false);
                // Draws once with the title hidden, so the text changes while the title is out of
                // the picture. Without this draw, hiding and showing would cancel out before
                // anything was drawn, and the case would be the same as a plain text change.
                Draw();
                s.Title.text = "Pickups";
                s.Title.gameObject.SetActive(true);
                break;
            case "object hidden": s.Cells[1].gameObject.SetActive(false); break;
            case "graphic switched off": s.Badge.enabled = false; break;
            case "colour": s.Cells[0].color = new Color(1, 0.4f, 0); break;
            case "colour changed while the group is invisible, then shown":
                var group = s.Panel.gameObject.AddComponent<CanvasGroup>();
                group.alpha = 0;
                // The same idea with alpha 0: the object stays active but is invisible for one
                // drawn frame, and the colour set meanwhile must show when the alpha returns.
                Draw();
                s.Title.color = new Color(1, 0.4f, 0);
                group.alpha = 1;
                break;
            case "parent resized": s.Panel.rectTransform.sizeDelta = new Vector2(900, 360); break;
            case "parent moved": s.Panel.rectTransform.anchoredPosition = new Vector2(-120, 40); break;
            case "parent rotated and scaled":
                s.Panel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                s.Panel.transform.localScale = new Vector3(0.8f, 1.2f, 1);
                break;
            case "layout group spacing": s.Group.spacing = 30; break;
            case "cell added to the layout group": ui.Add<Image>("Cell 3", s.Row.transform).color = new Color(0.9f, 0.1f, 0.1f); break;
            case "cell removed from the layout group": Objects.DestroyImmediate(s.Cells[0].gameObject); break;
            case "sibling order": s.Cells[2].transform.SetAsFirstSibling(); break;
            // Moves the panel and not the mask, so the clip area must follow a parent's move.
            case "mask moved by its parent": s.Panel.rectTransform.anchoredPosition = new Vector2(0, 300); break;
            case "mask switched off": s.Mask.enabled = false; break;
            case "mask graphic hidden": s.Mask.showMaskGraphic = false; break;
            case "shadow added": s.CellLabel.gameObject.AddComponent<Shadow>(); break;
            case "shadow removed": Objects.DestroyImmediate(s.Shadow); break;
            case "shadow colour": s.Shadow.effectColor = new Color(1, 0, 0, 0.5f); break;
            case "override sprite": s.Badge.overrideSprite = Sprite.Create(new Texture2D(16, 16)); break;
            // The badge keeps the same sprite and the sprite the same texture; just the texture's
            // size changes, with no setter of the badge involved.
            case "sprite's texture resized": s.Badge.sprite!.texture.Resize(32, 32); break;
            case "image type":
                s.Badge.type = ImageType.Filled;
                s.Badge.fillAmount = 0.4f;
                break;
            case "font style": s.Title.fontStyle = FontStyle.Bold; break;
            case "screen size": screen = new Vector2(1280, 720); break;
            default: throw new ArgumentException(change);
        }
        var kept = Draw();

        // Guards against a case that changes nothing visible and would pass the rest trivially.
        // Quads and batches are tested together because a change may show in just one of them,
        // such as a new texture on quads of the same shape.
        Assert.False(before.Item1.SequenceEqual(kept.Item1) && before.Item2.SequenceEqual(kept.Item2), "the change shows");
        // The frame's one layout was final: laying out again moves no rect (so the fresh build below sees the same places).
        var placed = Rects();
        // No frame runs here, so a rect that moves now was left unsettled by the frame before.
        // Such a move would also make the comparison below fail for a reason unrelated to the kept
        // quads.
        ui.UI.Layout(screen);
        Assert.Equal(placed, Rects());
        // Marks inactive graphics as well, so none of them can carry old quads into the fresh
        // picture.
        foreach (var g in Objects.FindObjectsOfType<Graphic>(includeInactive: true)) g.SetVerticesDirty();
        var fresh = Picture();
        Assert.Equal(fresh.Item1, kept.Item1);
        // Equal quads are not enough: the batches hold the texture, blend and clip, where an
        // outdated mask area or sprite could still show.
        Assert.Equal(fresh.Item2, kept.Item2);
    }
}
