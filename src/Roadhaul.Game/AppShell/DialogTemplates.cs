using Roadhaul.Engine;

namespace Roadhaul.Game.AppShell;

/// <summary>Dialogs are kept as inactive templates in their scene; opening one copies it beside the template, under the same canvas.</summary>
public static class DialogTemplates
{
    public static SceneObject Open(SceneObject template)
    {
        var copy = Objects.Instantiate(template, template.transform.parent);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Copies a dialog that opens by itself; the copy shows when its turn comes (see <see cref="PopupQueue"/>).</summary>
    public static SceneObject OpenInTurn(SceneObject template)
    {
        var copy = Objects.Instantiate(template, template.transform.parent);
        PopupQueue.Show(copy);
        return copy;
    }
}
