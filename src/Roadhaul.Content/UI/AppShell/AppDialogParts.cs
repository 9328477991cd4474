using System.Numerics;
using Roadhaul.Engine;
using Roadhaul.Engine.UI;
using Roadhaul.Engine.UI.Kit;
using Roadhaul.Game.AppShell;
using static Roadhaul.Engine.UI.Kit.UIKit;

namespace Roadhaul.Content.UI.AppShell;

/// <summary>The parts every app-shell dialog shares: a dimmed full-screen root holding a panel with a title.</summary>
internal static class AppDialogParts
{
    /// <summary>A dialog template named <paramref name="name"/>: a dimmer over the whole canvas; returns the root and its panel's body.</summary>
    public static (RectTransform root, RectTransform panel) Dialog(Transform canvas, string name, Vector2 size, string title, string? subtitle = null)
    {
        var root = Rect(name, canvas, UIPlace.Fill());
        Image(root, AppShellLooks.Dim);
        root.gameObject.AddComponent<ModalLayer>();
        var panel = Panel("Panel", root, UIPlace.Centre(Vector2.Zero, size), MenuLooks.Panel).rectTransform;
        Label("Title", panel, UIPlace.At(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(size.X - 160, 64)), title, AppShellLooks.Title);
        if (subtitle is not null)
            Label("Subtitle", panel, UIPlace.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(size.X - 120, 40)), subtitle, AppShellLooks.Subtitle);
        return (root, panel);
    }

    /// <summary>A button bound to <paramref name="method"/> of <paramref name="target"/>, centred on a point of its parent.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, string text, ButtonLook look, EngineObject target, string method)
    {
        var button = UIKit.Button(name, parent, UIPlace.Centre(position, size), text, look);
        button.onClick.Bind(target, method);
        return button;
    }

    /// <summary>The round ✕ in a panel's top-right corner.</summary>
    public static Button CloseButton(Transform panel, EngineObject target, string method)
    {
        var button = UIKit.Button("CloseButton", panel, UIPlace.At(UIPlace.TopRight, new Vector2(-22, -22), new Vector2(64), UIPlace.TopRight), "✕", AppShellLooks.Close);
        button.onClick.Bind(target, method);
        return ClosedByBack(panel, button);
    }

    /// <summary>Escape closes the dialog the way <paramref name="button"/> does, before the scene's own back action (the quit dialog).</summary>
    public static Button ClosedByBack(Transform panel, Button button)
    {
        var back = panel.gameObject.GetComponent<ClosesOnBack>() ?? panel.gameObject.AddComponent<ClosesOnBack>();
        back.closeButton = button;
        return button;
    }

    /// <summary>A row of five amber stars centred on <paramref name="position"/>.</summary>
    public static void Stars(Transform parent, Vector2 position)
    {
        var row = Rect("Stars", parent, UIPlace.Centre(position, new Vector2(500, 96)));
        for (int i = 0; i < 5; i++) Image("Star" + (i + 1), row, UIPlace.Centre(new Vector2((i - 2) * 100, 0), new Vector2(84)), AppShellLooks.StarIcon);
    }
}
