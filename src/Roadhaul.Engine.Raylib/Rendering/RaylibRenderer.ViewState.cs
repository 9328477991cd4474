namespace Roadhaul.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>The size in pixels of the view planned last (for measuring its overdraw).</summary>
    internal int PlannedViewWidth => view.Width;

    internal int PlannedViewHeight => view.Height;

    /// <summary>Copies the planned view's state into <paramref name="into"/>.</summary>
    internal void SaveView(ViewState into)
    {
        into.Plan.CopyFrom(view);
        into.LightViewProj = lightViewProj;
        into.ShadowTexelWorld = shadowTexelWorld;
        into.LocalCount = LocalLightsShaded;
        Array.Copy(localPos, into.LocalPos, localPos.Length);
        Array.Copy(localColor, into.LocalColor, localColor.Length);
        Array.Copy(localSpot, into.LocalSpot, localSpot.Length);
    }

    /// <summary>Makes a saved view the planned one again (the next real frame plans its own).</summary>
    internal void RestoreView(ViewState from)
    {
        view.CopyFrom(from.Plan);
        lightViewProj = from.LightViewProj;
        shadowTexelWorld = from.ShadowTexelWorld;
        LocalLightsShaded = from.LocalCount;
        Array.Copy(from.LocalPos, localPos, localPos.Length);
        Array.Copy(from.LocalColor, localColor, localColor.Length);
        Array.Copy(from.LocalSpot, localSpot, localSpot.Length);
    }
}
