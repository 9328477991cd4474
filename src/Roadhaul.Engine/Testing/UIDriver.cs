using System.Numerics;
using Roadhaul.Engine.Hosting;
using Roadhaul.Engine.UI;

namespace Roadhaul.Engine.Testing;

/// <summary>
/// Works a headless host's UI as a player would: finds a control by the method its click is bound
/// to or by its object path, clicks it through the event system (pointer moved to its centre,
/// pressed, released, a frame each) and taps keys. Tests and the command line share it.
/// </summary>
public sealed class UIDriver
{
    private readonly HeadlessHost host;

    public UIDriver(HeadlessHost host) => this.host = host;

    /// <summary>
    /// The first active, interactable control of the running scenes (in hierarchy order) that the
    /// target names: a button whose click, or a toggle whose change, is bound to the target's method,
    /// or the control on the object at the target's path.
    /// </summary>
    public Selectable? Find(ControlTarget target)
    {
        host.Run.Enter();
        var roots = host.Run.World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = target.Path is { } path ? FindByPath(roots[i], path, 0) : FindBound(roots[i], target);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Clicks the control the target names. False, with the reason in <paramref name="problem"/>, when no
    /// active control matches or something else on the screen would take the click.
    /// </summary>
    public bool TryPress(ControlTarget target, out string problem)
    {
        var control = Find(target);
        if (control is null)
        {
            problem = $"no active control {(target.Path is null ? "is bound to" : "at")} {target.Text}";
            return false;
        }
        return TryClick(control, out problem);
    }

    /// <summary>Clicks a control at its centre; false, with the reason, when the pointer there would reach something else.</summary>
    public bool TryClick(Component control, out string problem)
    {
        var at = Centre(control);
        var hit = host.Run.GetSystem<UISystem>().Raycast(at);
        if (hit is null || !hit.transform.IsChildOf(control.transform))
        {
            problem = hit is null
                ? $"'{PathOf(control.transform)}' shows nothing a pointer can hit at its centre"
                : $"'{PathOf(control.transform)}' is covered by '{PathOf(hit.transform)}'";
            return false;
        }
        Click(at);
        problem = "";
        return true;
    }

    /// <summary>Clicks a control at its centre through the event system, whatever lies on top.</summary>
    public void Click(Component control) => Click(Centre(control));

    /// <summary>Clicks a screen point (origin lower left): pointer moved there, pressed, released, a frame each.</summary>
    public void Click(Vector2 at)
    {
        host.Input.MovePointer(at);
        host.StepFrames(1);
        host.Input.PressMouse(0);
        host.StepFrames(1);
        host.Input.ReleaseMouse(0);
        host.StepFrames(1);
    }

    /// <summary>Holds a key down for one frame, then releases it in the next.</summary>
    public void Tap(KeyCode key)
    {
        host.Input.Press(key);
        host.StepFrames(1);
        host.Input.Release(key);
        host.StepFrames(1);
    }

    /// <summary>The object names from the root down, joined with '/', as a path target writes them.</summary>
    public static string PathOf(Transform t) => t.parent is { } p ? PathOf(p) + "/" + t.gameObject.name : t.gameObject.name;

    // Lays the UI out now, so a control shown since the last frame (or a scene loaded at its end) has its place.
    private Vector2 Centre(Component control)
    {
        host.Run.Enter();
        host.Run.GetSystem<UISystem>().Relayout();
        return ((RectTransform)control.transform).GetScreenRect().center;
    }

    private static Selectable? FindBound(Transform t, ControlTarget target)
    {
        var obj = t.gameObject;
        if (!obj.activeInHierarchy) return null;
        foreach (var c in obj.Components)
        {
            if (c is not Selectable s || !s.isActiveAndEnabled || !s.IsInteractable()) continue;
            var calls = s switch
            {
                Button b => b.onClick.persistentCalls,
                Toggle g => g.onValueChanged.persistentCalls,
                _ => null,
            };
            if (calls is not null && calls.Exists(target.Matches)) return s;
        }
        foreach (var child in t.Children)
            if (FindBound(child, target) is { } found) return found;
        return null;
    }

    private static Selectable? FindByPath(Transform t, IReadOnlyList<string> path, int depth)
    {
        var obj = t.gameObject;
        if (!obj.activeInHierarchy || obj.name != path[depth]) return null;
        if (depth == path.Count - 1)
        {
            foreach (var c in obj.Components)
                if (c is Selectable s && s.isActiveAndEnabled && s.IsInteractable()) return s;
            return null;
        }
        foreach (var child in t.Children)
            if (FindByPath(child, path, depth + 1) is { } found) return found;
        return null;
    }
}
