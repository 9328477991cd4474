using System.Numerics;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// What one camera's view draws, worked out before any of it is drawn: the viewport, the matrices,
/// the sun and whether it shadows, the visible static batches and the shadow casters. The sorted
/// renderers and local lights sit beside it in the renderer. Reused for every view.
/// </summary>
internal sealed class ViewPlan
{
    public Camera? Camera;
    public int X, Y, Width, Height, SurfaceWidth, SurfaceHeight;
    public Matrix4x4 ViewProj;
    public Vector3 CameraPosition;
    public Light? Light;
    public bool Shadows;

    /// <summary>The shadow map is drawn again this view (something moved, or the map is new).</summary>
    public bool ShadowRedraw;

    /// <summary>Moving renderers cast into the shadow map, so it is drawn every frame.</summary>
    public bool DynamicCasters;

    /// <summary>Copies the view's placement, matrices and sun from <paramref name="other"/> (not the lists).</summary>
    public void CopyFrom(ViewPlan other)
    {
        Camera = other.Camera;
        (X, Y, Width, Height, SurfaceWidth, SurfaceHeight) = (other.X, other.Y, other.Width, other.Height, other.SurfaceWidth, other.SurfaceHeight);
        ViewProj = other.ViewProj;
        CameraPosition = other.CameraPosition;
        Light = other.Light;
        Shadows = other.Shadows;
        ShadowRedraw = other.ShadowRedraw;
        DynamicCasters = other.DynamicCasters;
    }

    public readonly List<StaticBatch> Statics = new();
    public readonly List<StaticBatch> StaticCasters = new();
}
