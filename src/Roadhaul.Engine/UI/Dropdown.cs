/*
 * Keeps a chosen index into a list of options and mirrors it in the caption. Show copies the
 * inactive template, fills one toggle per option and puts a screen-wide blocker beneath the copy.
 * Picking an item goes through OnSelectItem, which sets the value, closes the list and takes the
 * selection back; the blocker, a cancel and disabling the control lead to Hide directly. The list
 * and blocker fields tie these paths together: Show sets them, Hide destroys and clears them, and
 * a live list means the drop-down is open.
 */
using System.Numerics;

namespace Roadhaul.Engine.UI;

/// <summary>
/// A drop-down list: shows the chosen option in its caption, and on click (or submit) opens a copy of its
/// template as a scrolling pop-up with one item per option, drawn above everything else. Choosing an item,
/// clicking outside or pressing Escape closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public RectTransform? template;
    public Text? captionText;
    public Image? captionImage;
    public Text? itemText;
    public Image? itemImage;
    public List<OptionData> options = new();
    /// <summary>
    /// Index of the chosen option. The setters clamp it, but the options list is public and can
    /// shrink afterwards, so readers check the range again.
    /// </summary>
    [Saved] private int m_Value;
    public SceneEvent<int> onValueChanged = new();

    private SceneObject? list, blocker;

    public int value
    {
        get => m_Value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, false);

    public bool isExpanded => list.Exists();

    private void Set(int input, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; an empty list gives 0.
        int v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        // An unchanged index raises no event, but the caption is still redrawn because the
        // option's text or picture may have changed.
        if (v == m_Value) { RefreshShownValue(); return; }
        m_Value = v;
        RefreshShownValue();
        // Raised last, so listeners already see the new value and caption.
        if (notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        template?.gameObject.SetActive(false);
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        // The pop-up hangs under the template's parent and the blocker under the root canvas, so
        // neither is sure to go inactive with this control; both are removed here.
        Hide();
        base.OnDisable();
    }

    /// <summary>Shows the chosen option's text and picture in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = m_Value >= 0 && m_Value < options.Count ? options[m_Value] : null;
        if (captionText is not null) captionText.text = option?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Goes back to the first index without raising onValueChanged.
        m_Value = 0;
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerEventData.InputButton.Left) Show();
    }

    public void OnSubmit(BaseEventData eventData) => Show();

    public void OnCancel(BaseEventData eventData)
    {
        // A closed drop-down returns before touching the cancel, so only an open one uses it.
        if (!isExpanded) return;
        eventData.eventSystem.UseCancel();
        Hide();
    }

    /// <summary>Opens the pop-up list.</summary>
    public void Show()
    {
        if (!isActiveAndEnabled || !IsInteractable() || isExpanded || template is null) return;
        var root = GetComponentInParent<Canvas>();
        if (root is null) return;
        var itemToggle = template.GetComponentInChildren<Toggle>(includeInactive: true);
        if (itemToggle is null)
        {
            Log.Error($"Drop-down '{name}' has a template without an item toggle.");
            return;
        }
        // Paths are taken in the template because its item, label and picture references don't
        // point into the copy; the same names are then looked up there.
        string itemPath = PathBelow(template, itemToggle.transform);
        string? labelPath = itemText is not null ? PathBelow(itemToggle.transform, itemText.transform) : null;
        string? imagePath = itemImage is not null ? PathBelow(itemToggle.transform, itemImage.transform) : null;

        blocker = CreateBlocker(root);
        list = Objects.Instantiate(template.gameObject, template.parent);
        list.name = "Dropdown List";
        // OnEnable switched the template off, so its copy has to be switched on.
        list.SetActive(true);
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.overrideSorting = true;
        // One above the blocker's 29999, so items get the click before the blocker does.
        listCanvas.sortingOrder = 30000;
        var listRect = (RectTransform)list.transform;

        var firstItem = list.transform.Find(itemPath) as RectTransform;
        // Hide also removes the blocker and the half-built list.
        if (firstItem is null) { Hide(); return; }
        var content = firstItem.parent as RectTransform;
        // Read before the loop, which re-anchors this same item as option 0.
        float itemHeight = firstItem.rect.height;
        var itemTemplate = firstItem.gameObject;
        Toggle? current = null;
        for (int i = 0; i < options.Count; i++)
        {
            // Option 0 reuses the copied item and later ones are cloned from it after it was
            // filled in, so every pass must overwrite text, picture, state and listeners.
            var itemObj = i == 0 ? itemTemplate : Objects.Instantiate(itemTemplate, content);
            itemObj.name = $"Item {i}: {options[i].text}";
            itemObj.SetActive(true);
            var rt = (RectTransform)itemObj.transform;
            rt.anchorMin = new Vector2(0, 1);
            rt.anchorMax = new Vector2(1, 1);
            rt.pivot = new Vector2(0.5f, 1);
            rt.sizeDelta = new Vector2(firstItem.sizeDelta.X, itemHeight);
            // Items hang from the top edge of the content: at a height of 30, item 2 sits at -60.
            rt.anchoredPosition = new Vector2(0, -i * itemHeight);
            if (labelPath is not null && rt.Find(labelPath)?.gameObject.GetComponent<Text>() is { } label) label.text = options[i].text;
            if (imagePath is not null && rt.Find(imagePath)?.gameObject.GetComponent<Image>() is { } picture)
            {
                picture.sprite = options[i].image;
                picture.enabled = options[i].image is not null;
            }
            (itemObj.GetComponent<DropdownItem>() ?? itemObj.AddComponent<DropdownItem>()).owner = this;
            var toggle = itemObj.GetComponent<Toggle>()!;
            toggle.group = null;
            toggle.SetIsOnWithoutNotify(i == m_Value);
            if (i == m_Value) current = toggle;
            // Each listener needs its own copy; capturing i would give them all its final value,
            // options.Count.
            int index = i;
            toggle.onValueChanged.RemoveAllListeners();
            // The toggle's new state is ignored, so clicking the item already chosen also closes
            // the list, without a change event.
            toggle.onValueChanged.AddListener(_ => OnSelectItem(index));
        }
        if (options.Count == 0) itemTemplate.SetActive(false);
        if (content is not null)
        {
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.anchoredPosition = Vector2.Zero;
            // An empty list still keeps the height of one item.
            content.sizeDelta = new Vector2(content.sizeDelta.X, MathF.Max(1, options.Count) * itemHeight);
            // A short list shrinks the pop-up to fit; a long one scrolls.
            float extra = listRect.rect.height - ((content.parent as RectTransform)?.rect.height ?? listRect.rect.height);
            // Content height plus whatever the pop-up has beyond its viewport. With a 150 high
            // pop-up, no extra and items of 20, three options shrink it to 60, while ten want 200
            // and leave it at 150.
            float wanted = content.sizeDelta.Y + extra;
            if (wanted < listRect.rect.height) listRect.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, wanted);
            var scroll = list.GetComponent<ScrollRect>();
            if (scroll is not null && m_Value > 0)
            {
                float viewHeight = (scroll.viewport ?? listRect).rect.height;
                // Centres the chosen item, held within the scroll range. With 20 items of 20 in a
                // view of 100, index 10 gives 200 - 50 + 10 = 160, index 1 gives -20 and is raised
                // to 0, and index 19 gives 340 and is cut to 300.
                float y = MathF.Max(0, MathF.Min(m_Value * itemHeight - viewHeight / 2 + itemHeight / 2, content.sizeDelta.Y - viewHeight));
                content.anchoredPosition = new Vector2(0, y);
            }
        }
        // Stays null when no item matches the value, as with no options.
        current?.Select();
    }

    private void OnSelectItem(int index)
    {
        value = index;
        Hide();
        // The selected item is going away with the list, so the selection returns to the drop-down
        // itself.
        Select();
    }

    /// <summary>Closes the pop-up list.</summary>
    public void Hide()
    {
        // Either object may be gone already or never made, so each is checked; clearing the fields
        // makes a repeated call do nothing.
        if (list.Exists()) Objects.Destroy(list);
        if (blocker.Exists()) Objects.Destroy(blocker);
        list = null;
        blocker = null;
    }

    // A screen-wide invisible catcher under the list: a click outside closes it.
    private SceneObject CreateBlocker(Canvas root)
    {
        var obj = new SceneObject("Blocker", typeof(RectTransform));
        var rt = (RectTransform)obj.transform;
        rt.SetParent(root.transform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        var canvas = obj.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 29999;
        // Fully transparent, but it gives the pointer something to hit.
        obj.AddComponent<Image>().color = Color.clear;
        var button = obj.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(Hide);
        return obj;
    }

    /// <summary>
    /// Joins the names below root down to t, leaving root out, such as "Viewport/Content/Item";
    /// gives "" when t is root.
    /// </summary>
    private static string PathBelow(Transform root, Transform t)
    {
        var parts = new List<string>();
        for (var p = t; p is not null && p != root; p = p.parent) parts.Insert(0, p.gameObject.name);
        return string.Join('/', parts);
    }
}
