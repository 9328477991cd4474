namespace Roadhaul.Engine.UI;

/// <summary>Finds a component's <see cref="UIRoles"/>, kept with its type.</summary>
internal static class UIRoleLookup
{
    /// <summary>The roles of <paramref name="c"/>'s type.</summary>
    public static UIRoles Of(Component c)
    {
        var info = c.TypeInfo;
        int roles = info.uiRoles;
        if (roles < 0) info.uiRoles = roles = (int)Find(c);
        return (UIRoles)roles;
    }

    private static UIRoles Find(Component c)
    {
        var roles = UIRoles.None;
        if (c is Graphic) roles |= UIRoles.Graphic;
        if (c is ILayoutElement) roles |= UIRoles.LayoutElement;
        if (c is ILayoutController) roles |= UIRoles.LayoutController;
        if (c is LayoutGroup) roles |= UIRoles.LayoutGroup;
        if (c is Canvas) roles |= UIRoles.Canvas;
        if (c is CanvasGroup) roles |= UIRoles.CanvasGroup;
        if (c is Mask) roles |= UIRoles.Mask;
        if (c is ModalLayer) roles |= UIRoles.ModalLayer;
        return roles;
    }
}
