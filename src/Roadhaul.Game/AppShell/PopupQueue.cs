using Roadhaul.Engine;
using Roadhaul.Engine.UI;

namespace Roadhaul.Game.AppShell;

/// <summary>
/// Pop-ups that open by themselves (the daily reward, the rating prompt, the rate-us popup, the information
/// and update dialogues, first-visit cards, the first start's company form) show one at a time. One asked for
/// while another shows, or while any modal screen is open, waits hidden and opens once the screen is clear.
/// Dialogs go in the order they were asked for, and before cards (which hold no one up); a card asked for
/// waits at least to the end of its frame, so a dialog asked for in the same frame goes first. A waiting
/// pop-up whose scene has gone is dropped.
/// </summary>
public sealed class PopupQueue : Behaviour
{
    private static readonly RunLocal<PopupQueue?> instance = new((PopupQueue?)null);
    private readonly List<SceneObject> waiting = new();
    private SceneObject? showing;

    /// <summary>Shows <paramref name="popup"/> now when nothing else holds the screen, else when its turn comes.</summary>
    public static void Show(SceneObject popup)
    {
        var queue = Current();
        if (queue.waiting.Contains(popup) || (popup == queue.showing && queue.IsShowing())) return;
        popup.SetActive(false);
        queue.waiting.Add(popup);
        if (IsDialog(popup)) queue.Advance();
    }

    /// <summary>Whether <paramref name="popup"/> is waiting for its turn.</summary>
    public static bool IsWaiting(SceneObject popup) => instance.Value.Exists() && instance.Value!.waiting.Contains(popup);

    protected override void LateUpdate() => Advance();

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    private static PopupQueue Current()
    {
        if (instance.Value.Exists()) return instance.Value!;
        var holder = new SceneObject("Pop-up Queue");
        Objects.DontDestroyOnLoad(holder);
        return instance.Value = holder.AddComponent<PopupQueue>();
    }

    private void Advance()
    {
        waiting.RemoveAll(p => !p.Exists());
        if (waiting.Count == 0 || IsShowing() || AnyModalOpen()) return;
        int next = waiting.FindIndex(IsDialog);
        if (next < 0) next = 0;
        showing = waiting[next];
        waiting.RemoveAt(next);
        showing.SetActive(true);
    }

    private bool IsShowing() => showing.Exists() && showing!.activeInHierarchy;

    private static bool IsDialog(SceneObject popup) => popup.GetComponent<ModalLayer>() is not null;

    private static bool AnyModalOpen()
    {
        foreach (var modal in Objects.FindObjectsOfType<ModalLayer>())
            if (modal.isActiveAndEnabled) return true;
        return false;
    }
}
