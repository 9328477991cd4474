using System.Numerics;

namespace Roadhaul.Engine;

/// <summary>
/// A view into the world: perspective (or orthographic) projection, clip planes, what it clears
/// to, its viewport rectangle (0..1, origin at the bottom left) and an optional target texture.
/// Cameras draw in order of <see cref="depth"/>, lowest first. It looks along its transform's
/// forward direction (−Z).
/// </summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;

    /// <summary>Far clip distance in metres; courses are long, so the default is 2 km.</summary>
    public float farClipPlane = 2000f;
    public bool orthographic;

    /// <summary>Half the view height in metres, for orthographic cameras.</summary>
    public float orthographicSize = 5f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public float depth;
    public Rect rect = new(0, 0, 1, 1);

    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int cullingMask = -1;
    public RenderTexture? targetTexture;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = RenderWorld.Current.cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(BuiltInTags.MainCamera)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Every enabled camera.</summary>
    public static Camera[] allCameras => RenderWorld.Current.cameras.ToArray();

    /// <summary>Width of the drawing surface in pixels: the target texture, else the screen.</summary>
    public int targetWidth => targetTexture?.width ?? ScreenSize().width;

    public int targetHeight => targetTexture?.height ?? ScreenSize().height;

    /// <summary>Viewport width in pixels.</summary>
    public int pixelWidth => Math.Max(1, (int)MathF.Round(targetWidth * Math.Clamp(rect.width, 0f, 1f)));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(targetHeight * Math.Clamp(rect.height, 0f, 1f)));

    /// <summary>Viewport in pixels on its surface (origin at the bottom left).</summary>
    public Rect pixelRect => new(MathF.Round(targetWidth * rect.x), MathF.Round(targetHeight * rect.y), pixelWidth, pixelHeight);

    public float aspect => pixelWidth / (float)pixelHeight;

    /// <summary>World to view space (no scale): the camera at the origin looking down −Z.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>View to clip space, OpenGL depth range (−1..1), for a row vector times the matrix.</summary>
    public Matrix4x4 projectionMatrix => Projection(aspect, farClipPlane);

    /// <summary>The projection with a given aspect and far plane (the renderer shortens the far plane by quality).</summary>
    public Matrix4x4 Projection(float aspectRatio, float far)
    {
        float near = Math.Max(0.001f, nearClipPlane);
        far = Math.Max(near + 0.01f, far);
        if (orthographic)
        {
            float h = Math.Max(0.001f, orthographicSize);
            return new Matrix4x4(
                1f / (h * aspectRatio), 0, 0, 0,
                0, 1f / h, 0, 0,
                0, 0, -2f / (far - near), 0,
                0, 0, -(far + near) / (far - near), 1);
        }
        float f = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspectRatio, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>Screen pixel (origin bottom left, z ignored) to a ray from the camera through it.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var r = pixelRect;
        var viewport = new Vector3((screenPoint.X - r.x) / r.width, (screenPoint.Y - r.y) / r.height, 0);
        return ViewportPointToRay(viewport);
    }

    /// <summary>Viewport point (0..1, origin bottom left) to a ray from the camera through it.</summary>
    public Ray ViewportPointToRay(Vector3 viewportPoint)
    {
        Matrix4x4.Invert(worldToCameraMatrix * projectionMatrix, out var inverse);
        float x = viewportPoint.X * 2 - 1, y = viewportPoint.Y * 2 - 1;
        var near = Unproject(new Vector4(x, y, -1, 1), inverse);
        var far = Unproject(new Vector4(x, y, 1, 1), inverse);
        var dir = far - near;
        return new Ray(orthographic ? near : transform.position, dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : transform.forward);
    }

    /// <summary>World point to screen pixels (origin bottom left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var v = WorldToViewportPoint(worldPoint);
        var r = pixelRect;
        return new Vector3(r.x + v.X * r.width, r.y + v.Y * r.height, v.Z);
    }

    /// <summary>World point to viewport coordinates (0..1 inside the view); z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, -view.Z);
    }

    /// <summary>Screen pixel plus a distance in front of the camera (z) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var ray = ScreenPointToRay(screenPoint);
        float along = Vector3.Dot(ray.direction, transform.forward);
        return ray.GetPoint(along > 1e-6f ? screenPoint.Z / along : screenPoint.Z);
    }

    /// <summary>Draws this camera now through the run's renderer (nothing happens without a window).</summary>
    public void Render()
    {
        var renderer = EngineRun.Current.Renderer;
        if (renderer is null)
        {
            Log.Warning($"Camera '{name}' cannot render: this run has no renderer (headless).");
            return;
        }
        renderer.RenderCamera(this);
    }

    protected internal override void OnEnable() => RenderWorld.Current.cameras.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.cameras.Remove(this);

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    private static (int width, int height) ScreenSize()
    {
        var run = EngineRun.Current;
        if (run.Renderer is { } r) return (Math.Max(1, r.ScreenWidth), Math.Max(1, r.ScreenHeight));
        var s = run.Input.screenSize;
        return (Math.Max(1, (int)s.X), Math.Max(1, (int)s.Y));
    }
}
