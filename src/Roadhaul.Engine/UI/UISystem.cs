using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roadhaul.Engine.UI;

/// <summary>
/// The run's UI: its canvases, the layout pass (layout groups and fitters, then rects parents first),
/// the flat draw order that hit tests walk backwards, transition fades, the event system, and the
/// draw list the window backend paints.
/// </summary>
public sealed class UISystem : IFrameSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<Graphic> fades = new();
    private readonly List<Selectable> selectables = new();
    private readonly List<ILayoutElement> layoutElements = new();
    private readonly List<ILayoutController> layoutControllers = new();
    private UIEntry[] entries = new UIEntry[256];
    private readonly UIMesh mesh = new();
    private int lastLayoutFrame = -1;
    private Vector2 lastLayoutScreen;
    private ModalLayer? topModal;
    private int topModalFirstEntry;

    public UISystem()
    {
        Run = EngineRun.Current;
        EventSystem = new EventSystem(this);
    }

    public EngineRun Run { get; }

    /// <summary>Routes pointer, keyboard and gamepad input to the controls.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>What the UI draws, as built by the last <see cref="BuildDrawList"/>.</summary>
    public UIDrawList DrawList { get; } = new();

    /// <summary>The screen the UI lays out for, in pixels (the window's size, or the input's screen size headless).</summary>
    public Vector2 screenSize { get; set; }

    internal int EntryCount { get; private set; }

    /// <summary>The topmost shown modal layer as of the last layout, or null when none is open.</summary>
    public ModalLayer? TopModal => topModal.Exists() && topModal!.isActiveAndEnabled ? topModal : null;

    /// <summary>Whether keyboard and gamepad may reach <paramref name="t"/>: no modal layer is open, or it lies inside the top one.</summary>
    public bool IsInsideTopModal(Transform t) => TopModal is not { } modal || t.IsChildOf(modal.transform);

    /// <summary>The graphics that show, in the order they are drawn (last on top), as of the last layout.</summary>
    public void GetDrawnGraphics(List<Graphic> into)
    {
        into.Clear();
        for (int i = 0; i < EntryCount; i++)
        {
            ref var e = ref entries[i];
            if (e.draw && e.alpha > 0.002f && e.graphic.color.a > 0.002f && !e.graphic.destroyed) into.Add(e.graphic);
        }
    }
    internal ReadOnlySpan<UIEntry> Entries => entries.AsSpan(0, EntryCount);

    public static UISystem Current => EngineRun.Current.GetSystem<UISystem>();

    /// <summary>Makes sure the run has its UI system (and so its event system).</summary>
    internal static void Ensure()
    {
        if (EngineRun.CurrentOrNull is { } run) run.GetSystem<UISystem>();
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void AddFade(Graphic g) => fades.Add(g);

    /// <summary>Every enabled interactive control, for navigation.</summary>
    public IReadOnlyList<Selectable> Selectables => selectables;

    internal void RegisterSelectable(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void UnregisterSelectable(Selectable s) => selectables.Remove(s);

    void IFrameSystem.BeforeUpdate()
    {
        var time = Run.Time;
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var g = fades[i];
            if (g.destroyed || !g.AdvanceFade(time.deltaTime, time.unscaledDeltaTime))
            {
                g.fading = false;
                fades.RemoveAt(i);
            }
        }
        if (canvases.Count == 0) return;
        EnsureLayout();
        EventSystem.Process();
        for (int i = 0; i < selectables.Count; i++) selectables[i].Tick();
    }

    void IFrameSystem.SceneUnloaded() => EventSystem.Reset();

    /// <summary>Lays the UI out once per frame (for hit tests); see <see cref="Layout"/>.</summary>
    public void EnsureLayout()
    {
        var screen = CurrentScreen();
        if (lastLayoutFrame == Run.Time.frameCount && screen == lastLayoutScreen) return;
        Layout(screen);
    }

    /// <summary>Lays the UI out at once, even when this frame already did (for controls shown since).</summary>
    public void Relayout() => Layout(CurrentScreen());

    private Vector2 CurrentScreen()
    {
        if (Run.Renderer is { } r) return new Vector2(r.ScreenWidth, r.ScreenHeight);
        if (screenSize.X > 0 && screenSize.Y > 0) return screenSize;
        return Run.Input.screenSize;
    }

    /// <summary>Runs layout for every canvas on a screen of the given size, and rebuilds the draw order.</summary>
    public void Layout(Vector2 screen)
    {
        if (screen.X < 1 || screen.Y < 1) screen = new Vector2(1920, 1080);
        screenSize = screen;
        lastLayoutScreen = screen;
        lastLayoutFrame = Run.Time.frameCount;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.destroyed || !c.isActiveAndEnabled || c.transform is not RectTransform rt || !c.isRootCanvas) continue;
            float scale = c.ScaleFor(screen);
            c.scaleFactor = scale;
            PlaceRootCanvas(rt, screen, scale);
            LayoutControllers(rt, scale);
            var rootRect = rt.rect;
            SetLayoutRect(rt, rootRect);
            PlaceChildren(rt, rootRect);
        }
        RecordDrawOrder();
    }

    private static void PlaceRootCanvas(RectTransform rt, Vector2 screen, float scale)
    {
        var size = screen / scale;
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f)) rt.pivot = new Vector2(0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var scale3 = new Vector3(scale, scale, 1);
        if (rt.localScale != scale3) rt.localScale = scale3;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
        var pos = new Vector3(screen / 2, 0);
        if (rt.localPosition != pos) rt.localPosition = pos;
    }

    private void LayoutControllers(RectTransform root, float scale)
    {
        layoutElements.Clear();
        layoutControllers.Clear();
        CollectLayout(root, false, scale);
        if (layoutControllers.Count == 0) return;
        for (int i = layoutElements.Count - 1; i >= 0; i--) Safe(layoutElements[i], 0);
        for (int i = 0; i < layoutControllers.Count; i++) Safe(layoutControllers[i], 1);
        for (int i = layoutElements.Count - 1; i >= 0; i--) Safe(layoutElements[i], 2);
        for (int i = 0; i < layoutControllers.Count; i++) Safe(layoutControllers[i], 3);
    }

    private static void Safe(object target, int step)
    {
        try
        {
            switch (step)
            {
                case 0: ((ILayoutElement)target).CalculateLayoutInputHorizontal(); break;
                case 1: ((ILayoutController)target).SetLayoutHorizontal(); break;
                case 2: ((ILayoutElement)target).CalculateLayoutInputVertical(); break;
                default: ((ILayoutController)target).SetLayoutVertical(); break;
            }
        }
        catch (Exception e) { Log.Exception(e, $"UI layout of {target}"); }
    }

    // Also hands every graphic the canvas scale before anything measures it (text measures at its pixel size).
    private void CollectLayout(Transform t, bool parentIsGroup, float scale)
    {
        var obj = t.gameObject;
        if (!obj.activeInHierarchy) return;
        bool isGroup = false, relevant = parentIsGroup;
        var list = obj.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            var roles = UIRoleLookup.Of(c);
            if ((roles & UIRoles.Graphic) != 0) Unsafe.As<Graphic>(c).pixelScale = scale;
            if ((roles & UIRoles.LayoutController) != 0 && c is Behaviour { enabled: true } && !c.destroyed)
            {
                relevant = true;
                if ((roles & UIRoles.LayoutGroup) != 0) isGroup = true;
            }
        }
        if (relevant)
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.destroyed || c is Behaviour { enabled: false }) continue;
                if (c is ILayoutElement e) layoutElements.Add(e);
                if (c is ILayoutController lc and not LayoutGroup) layoutControllers.Add(lc);
            }
        // A fitter sizes its own rect before the group on the same object places the children in it.
        if (relevant)
            for (int i = 0; i < list.Count; i++)
                if (list[i] is LayoutGroup g && g.enabled && !g.destroyed) layoutControllers.Add(g);
        var children = t.children;
        for (int i = 0; i < children.Count; i++) CollectLayout(children[i], isGroup, scale);
    }

    private static void PlaceChildren(Transform t, Rect rect)
    {
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeInHierarchy) continue;
            if (child is RectTransform rt)
            {
                var size = rt.ApplyLayout(rect);
                var pivot = rt.pivot;
                var own = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
                SetLayoutRect(rt, own);
                PlaceChildren(rt, own);
            }
            else PlaceChildren(child, default);
        }
    }

    private static void SetLayoutRect(Transform t, Rect rect)
    {
        var list = t.gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if ((UIRoleLookup.Of(list[i]) & UIRoles.Graphic) != 0) Unsafe.As<Graphic>(list[i]).layoutRect = rect;
    }

    private void RecordDrawOrder()
    {
        EntryCount = 0;
        topModal = null;
        topModalFirstEntry = 0;
        sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.destroyed || !c.isActiveAndEnabled) continue;
            if (!c.isRootCanvas && !c.overrideSorting) continue;
            // Insertion keeps canvases of equal order in the order they were enabled.
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].sortingOrder > c.sortingOrder) at--;
            sorted.Insert(at, c);
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            var c = sorted[i];
            float alpha = 1f;
            bool blocks = true;
            if (!c.isRootCanvas) InheritGroups(c.transform.parent, ref alpha, ref blocks);
            Record(c.transform, c, false, default, alpha, blocks);
        }
    }

    private static void InheritGroups(Transform? from, ref float alpha, ref bool blocks)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            alpha *= g.alpha;
            blocks &= g.blocksRaycasts;
            if (g.ignoreParentGroups) break;
        }
    }

    private const UIRoles DrawOrderRoles = UIRoles.Canvas | UIRoles.CanvasGroup | UIRoles.Mask | UIRoles.ModalLayer;

    private void Record(Transform t, Canvas layer, bool clipped, Rect clip, float alpha, bool blocks)
    {
        var obj = t.gameObject;
        if (!obj.activeInHierarchy) return;
        var list = obj.components;
        Mask? mask = null;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.destroyed || (UIRoleLookup.Of(c) & DrawOrderRoles) == 0) continue;
            if (c is Canvas nested && nested != layer && nested.enabled && nested.overrideSorting) return;
            if (c is CanvasGroup { enabled: true } group)
            {
                alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
                blocks = group.ignoreParentGroups ? group.blocksRaycasts : blocks && group.blocksRaycasts;
            }
            else if (c is Mask { enabled: true } m) mask = m;
            else if (c is ModalLayer { enabled: true } modal)
            {
                // Walked in draw order, so the last one met is on top.
                topModal = modal;
                topModalFirstEntry = EntryCount;
            }
        }
        for (int i = 0; i < list.Count; i++)
        {
            if ((UIRoleLookup.Of(list[i]) & UIRoles.Graphic) == 0) continue;
            var g = Unsafe.As<Graphic>(list[i]);
            if (g.destroyed || !g.enabled) continue;
            if (EntryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            entries[EntryCount++] = new UIEntry
            {
                graphic = g, clipped = clipped, clip = clip, alpha = alpha, blocksRaycasts = blocks,
                draw = mask is null || mask.showMaskGraphic,
            };
        }
        if (mask is not null && t is RectTransform mrt)
        {
            var r = mrt.GetScreenRect();
            if (clipped) r = Intersect(r, clip);
            clipped = true;
            clip = r;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Record(children[i], layer, clipped, clip, alpha, blocks);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return Rect.MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>
    /// Lays the UI out for <paramref name="screen"/> and builds the draw list from the draw order. Each graphic's
    /// quads are rebuilt only when something they come from has changed, and placed again only when it moved.
    /// </summary>
    public UIDrawList BuildDrawList(Vector2 screen)
    {
        Layout(screen);
        var list = DrawList;
        list.Clear();
        for (int i = 0; i < EntryCount; i++)
        {
            ref var e = ref entries[i];
            if (!e.draw || e.alpha <= 0.002f) continue;
            var g = e.graphic;
            var cache = g.meshCache;
            try
            {
                if (!cache.LocalCurrent(g, g.layoutRect, g.pixelScale, g.color, g.tintColor)) Rebuild(g, cache);
            }
            catch (Exception ex)
            {
                cache.Invalidate();
                Log.Exception(ex, $"drawing {g}");
                continue;
            }
            cache.Place(g.transform.localToWorldMatrix, e.alpha, e.clipped, e.clip);
            list.AddRuns(cache.ScreenQuads, cache.Runs, e.clipped, e.clip);
        }
        return list;
    }

    private void Rebuild(Graphic g, GraphicMeshCache cache)
    {
        mesh.Clear();
        g.PopulateMesh(mesh);
        // Effects work on quads; an empty mesh stays empty.
        if (mesh.Count > 0) ApplyModifiers(g);
        cache.StoreLocal(mesh);
    }

    private void ApplyModifiers(Graphic g)
    {
        var list = g.gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IMeshModifier modifier && list[i] is Behaviour { enabled: true } && !list[i].destroyed)
                modifier.ModifyMesh(mesh, g);
    }

    /// <summary>The topmost graphic that takes pointer hits at a screen point (origin lower left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Nothing drawn beneath an open modal layer takes the pointer.
        int lowest = TopModal is null ? 0 : topModalFirstEntry;
        for (int i = EntryCount - 1; i >= lowest; i--)
        {
            ref var e = ref entries[i];
            var g = e.graphic;
            if (!e.blocksRaycasts || !g.raycastTarget || g.destroyed || !g.isActiveAndEnabled) continue;
            if (e.clipped && !e.clip.Contains(screenPoint)) continue;
            if (g.transform is not RectTransform rt || !rt.ContainsScreenPoint(screenPoint)) continue;
            if (!g.IsRaycastLocationValid(screenPoint)) continue;
            return g;
        }
        return null;
    }
}
