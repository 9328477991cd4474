/*
 * Answers what size layout should use for a rect by polling the enabled layout elements among its
 * object's components. The minimum, preferred and flexible queries all go through Get, which
 * settles competing values by priority and yields 0 when no element offers one.
 */
namespace Roadhaul.Engine.UI;

/// <summary>The sizes layout sees for a rect, from the layout elements on its object.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? Get(rect, 0, 0) : Get(rect, 0, 1);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => MathF.Max(Get(rect, 0, axis), Get(rect, 1, axis));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, 2, axis);

    public static bool IgnoresLayout(RectTransform rect)
    {
        // A disabled LayoutElement does not count, so switching it off brings the rect back into
        // layout.
        var list = rect.gameObject.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is LayoutElement { ignoreLayout: true } e && e.enabled) return true;
        return false;
    }

    // kind: 0 min, 1 preferred, 2 flexible. Highest priority wins; the largest value among equals.
    private static float Get(RectTransform rect, int kind, int axis)
    {
        float best = 0;
        int bestPriority = int.MinValue;
        var list = rect.gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ILayoutElement e || list[i].destroyed) continue;
            if (list[i] is Behaviour { enabled: false }) continue;
            float v = kind switch
            {
                0 => axis == 0 ? e.minWidth : e.minHeight,
                1 => axis == 0 ? e.preferredWidth : e.preferredHeight,
                _ => axis == 0 ? e.flexibleWidth : e.flexibleHeight,
            };
            // Unset values drop out before priorities are compared, so a lower priority can still
            // supply them. If a group at priority 0 prefers 200, a LayoutElement at 1 with -1
            // leaves 200, while one with 120 wins although it is smaller.
            if (v < 0) continue;
            int p = e.layoutPriority;
            if (p > bestPriority) { best = v; bestPriority = p; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
