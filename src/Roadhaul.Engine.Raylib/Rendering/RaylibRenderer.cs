using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Roadhaul.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// Draws the run's world through raylib with our own GLSL 330 programs: every camera in depth
/// order (sky, static batches, then the other renderers grouped by material and mesh), the
/// directional light's shadow map at High quality, then every overlay painter. Meshes and
/// textures are uploaded once and again when their version changes. Needs an open window.
/// </summary>
public sealed unsafe partial class RaylibRenderer : IRenderer
{
    private readonly EngineRun run;
    private readonly ShaderProgram surface;
    private readonly ShaderProgram depthOnly;
    private readonly ShaderProgram sky;
    private readonly SurfaceUniforms plainUniforms;
    private SurfaceUniforms u;
    private readonly int depthModel, depthViewProj;
    private ShaderProgram? surfaceInstanced, depthInstanced;
    private SurfaceUniforms? instancedUniforms;
    private int depthInstancedViewProj;
    private readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Roadhaul.Engine.Texture2D, GpuTexture> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTarget target, int version)> targets = new(ReferenceEqualityComparer.Instance);
    private readonly StaticBatches cellBatches = new();
    private StaticBatches? wholeBatches;
    // This window's overlay painters, in paint order; they hold card resources, so they go with the renderer.
    private readonly IOverlayPainter[] overlays;
    private readonly uint skyVao, skyVbo;
    private RenderTarget? shadowMap, sceneTarget, captureTarget;
    private Camera[] cameraOrder = new Camera[8];
    private int nextMeshId = 1;
    private int overrideWidth, overrideHeight;
    private QualityProfile profile;
    private bool loggedMsaaRestart;
    private bool disposed;
    // Meshes and textures of a scene that is gone are released a few frames after the next scene loaded.
    private const int FramesBeforeSweep = 3;
    private long frame, sceneStartFrame, sweepAtFrame = -1;

    /// <param name="run">The run whose world is drawn.</param>
    /// <param name="msaaAtStart">Whether the window was created with 4× MSAA (it cannot change without a restart).</param>
    public RaylibRenderer(EngineRun run, bool msaaAtStart)
    {
        this.run = run;
        MsaaAtStart = msaaAtStart;
        surface = new ShaderProgram("surface", ShaderSources.SurfaceVertex, ShaderSources.SurfaceFragment);
        depthOnly = new ShaderProgram("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        sky = new ShaderProgram("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        u = plainUniforms = new SurfaceUniforms(surface);
        depthModel = depthOnly.Location("uModel");
        depthViewProj = depthOnly.Location("uViewProj");
        surface.Use();
        ShaderProgram.Set(u.Albedo, 0);
        ShaderProgram.Set(u.ShadowMap, 1);
        Rlgl.DisableShader();
        var triangle = stackalloc Vector3[3] { new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0) };
        skyVao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(skyVao);
        skyVbo = Rlgl.LoadVertexBuffer(triangle, 3 * 12, false);
        Rlgl.SetVertexAttribute(0, 3, 0x1406, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
        profile = WithScale(QualityProfile.For(run.Quality.ProfileLevel));
        overlays = new IOverlayPainter[] { new UI.UIOverlayPainter() };
        run.Scenes.sceneLoaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        // BeginWork raises the counter before drawing, hence the + 1. For a load at frame 100, the
        // start is 101 and the sweep runs at the beginning of 103, so whatever was not drawn in
        // 101 or 102 is released. Another load before then moves both numbers on.
        sceneStartFrame = frame + 1;
        sweepAtFrame = frame + FramesBeforeSweep;
    }

    /// <summary>GPU meshes and textures held for the renderer's caches (for tests of their release).</summary>
    public int CachedResources => meshes.Count + textures.Count;

    // Releases what nothing drew since the scene loaded: the old scene's objects are gone, and their meshes and
    // textures with them (a survivor that was only out of sight is uploaded again when it is next drawn).
    private void SweepUnused()
    {
        sweepAtFrame = -1;
        // Stale keys are gathered first and removed afterwards, so the dictionary does not change
        // while it is being enumerated.
        var staleMeshes = new List<Mesh>();
        foreach (var (mesh, gpu) in meshes)
            if (gpu.LastUsed < sceneStartFrame) staleMeshes.Add(mesh);
        foreach (var mesh in staleMeshes)
            if (meshes.Remove(mesh, out var gpu)) gpu.Dispose();
        var staleTextures = new List<Roadhaul.Engine.Texture2D>();
        foreach (var (texture, gpu) in textures)
            if (gpu.LastUsed < sceneStartFrame) staleTextures.Add(texture);
        foreach (var texture in staleTextures)
            if (textures.Remove(texture, out var gpu)) gpu.Dispose();
    }

    /// <summary>
    /// Whether copies of one mesh in one material are drawn with one instanced draw (on by default;
    /// off draws each renderer on its own, the same picture with more draw calls).
    /// </summary>
    public bool Instancing { get; set; } = true;

    /// <summary>
    /// Whether the frame skips the work it can (on by default): scenery merged over many cells split
    /// among them so each is culled on its own, the nearest drawn first, distant scenery drawn
    /// simpler. Off draws as the renderer did before it had them, which the benchmarks compare with.
    /// </summary>
    public bool WorkSavers { get; set; } = true;

    // Static batches a renderer spread over many cells is split among (or, without the work savers, kept whole in).
    private StaticBatches statics => WorkSavers ? cellBatches : wholeBatches ??= new StaticBatches(splitCells: false);

    /// <summary>Stopwatch ticks spent inside the graphics driver's draws, clears, uploads and swaps so far (see <see cref="GlClock"/>).</summary>
    public static long GlTicks => GlClock.Ticks;

    // The instanced programs are compiled when a frame first has copies to draw, so start-up does not wait for them.
    private ShaderProgram? SurfaceInstanced
    {
        get
        {
            if (surfaceInstanced is null)
            {
                surfaceInstanced = new ShaderProgram("instanced surface", ShaderSources.SurfaceVertexInstanced, ShaderSources.SurfaceFragment);
                instancedUniforms = new SurfaceUniforms(surfaceInstanced);
                surfaceInstanced.Use();
                ShaderProgram.Set(instancedUniforms.Albedo, 0);
                ShaderProgram.Set(instancedUniforms.ShadowMap, 1);
                if (activeSurface is not null) activeSurface.Use();
                else Rlgl.DisableShader();
            }
            return surfaceInstanced;
        }
    }

    private ShaderProgram? DepthInstanced
    {
        get
        {
            if (depthInstanced is null)
            {
                depthInstanced = new ShaderProgram("instanced shadow depth", ShaderSources.DepthVertexInstanced, ShaderSources.DepthFragment);
                depthInstancedViewProj = depthInstanced.Location("uViewProj");
                depthOnly.Use();
            }
            return depthInstanced;
        }
    }

    /// <summary>True when the window was opened with multisampling.</summary>
    public bool MsaaAtStart { get; }

    /// <summary>Draw calls issued in the last frame (every mesh part drawn, shadow pass included).</summary>
    public int DrawCalls { get; private set; }

    public int ScreenWidth => overrideWidth > 0 ? overrideWidth : Math.Max(1, RL.GetScreenWidth());

    public int ScreenHeight => overrideHeight > 0 ? overrideHeight : Math.Max(1, RL.GetScreenHeight());

    /// <summary>Wall time of the last <see cref="RenderFrame"/>, the driver's share of it, and the overlays' painting within it.</summary>
    public RenderFrameTimes LastFrameTimes { get; private set; }

    public void RenderFrame(World world)
    {
        long frameStart = Stopwatch.GetTimestamp(), driverStart = GlClock.Ticks;
        var draw = Commands;
        var rw = world.Run.GetSystem<RenderWorld>();
        BeginWork(rw);
        int count = SortCameras(rw);
        int sw = RL.GetRenderWidth(), sh = RL.GetRenderHeight();
        for (int i = 0; i < count; i++)
            if (cameraOrder[i].targetTexture is not null) RenderToTexture(cameraOrder[i], rw);

        uint framebuffer = draw.BeginScreenFrame(sw, sh, out int vw, out int vh);
        SceneSize = (vw, vh);
        for (int i = 0; i < count; i++)
            if (cameraOrder[i].targetTexture is null) RenderView(cameraOrder[i], rw, framebuffer, vw, vh);
        draw.EndScaledScene(sw, sh, vw, vh);
        long overlayStart = Stopwatch.GetTimestamp();
        PaintOverlays(world, draw, RL.GetScreenWidth(), RL.GetScreenHeight());
        long overlayTicks = Stopwatch.GetTimestamp() - overlayStart;
        // Ending the frame draws raylib's batched 2D and swaps: the driver's time, mostly.
        draw.EndFrame();
        Array.Clear(cameraOrder, 0, count);
        LastFrameTimes = new RenderFrameTimes(Stopwatch.GetTimestamp() - frameStart, GlClock.Ticks - driverStart, overlayTicks);
    }

    public void RenderCamera(Camera camera)
    {
        var rw = run.GetSystem<RenderWorld>();
        BeginWork(rw);
        if (camera.targetTexture is not null)
        {
            RenderToTexture(camera, rw);
            return;
        }
        int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
        RenderView(camera, rw, 0, w, h);
        Rlgl.Viewport(0, 0, w, h);
    }

    public bool ReadPixels(RenderTexture texture, Color32[] into)
    {
        if (!targets.TryGetValue(texture, out var entry) || entry.version != texture.version)
        {
            Log.Warning($"Render texture '{texture.name}' has not been drawn into yet; there are no pixels to read.");
            return false;
        }
        // Sends raylib's queued drawing to the card before the pixels are fetched. The array needs
        // room for width × height entries, or the copy throws; row 0 is the bottom row.
        Rlgl.DrawRenderBatchActive();
        entry.target.Read(into, texture.hasAlpha);
        return true;
    }

    public Color32[] CaptureScreen(int width, int height)
    {
        var world = run.World;
        var rw = run.GetSystem<RenderWorld>();
        BeginWork(rw);
        // Without multisampling in off-screen buffers, High and Medium draw at twice the size and average down;
        // below full resolution the scene is as soft as the player sees it, so once is enough.
        int ss = profile.Msaa && FullResolution && (long)width * height <= 4096L * 4096L ? 2 : 1;
        int cw = width * ss, ch = height * ss;
        int count = SortCameras(rw);
        for (int i = 0; i < count; i++)
            if (cameraOrder[i].targetTexture is not null) RenderToTexture(cameraOrder[i], rw);
        captureTarget = EnsureTarget(captureTarget, cw, ch);
        overrideWidth = cw;
        overrideHeight = ch;
        try
        {
            RL.BeginTextureMode(captureTarget.AsRaylib);
            RL.ClearBackground(Raylib_cs.Color.Black);
            if (FullResolution)
            {
                for (int i = 0; i < count; i++)
                    if (cameraOrder[i].targetTexture is null) RenderView(cameraOrder[i], rw, captureTarget.Framebuffer, cw, ch);
            }
            else CaptureScaledViews(count, rw, cw, ch);
            Rlgl.Viewport(0, 0, cw, ch);
            PaintOverlays(world, Commands, cw, ch);
            RL.EndTextureMode();
        }
        finally
        {
            overrideWidth = overrideHeight = 0;
            Array.Clear(cameraOrder, 0, count);
            Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
        }
        var big = new Color32[cw * ch];
        captureTarget.Read(big, keepAlpha: false);
        return ss == 1 ? big : Downsample(big, cw, ch, ss);
    }

    public void ReleaseRenderTexture(RenderTexture texture)
    {
        if (targets.Remove(texture, out var entry)) entry.target.Dispose();
    }

    private void BeginWork(RenderWorld rw)
    {
        var wanted = QualityProfile.For(run.Quality.ProfileLevel);
        if (wanted.Msaa != MsaaAtStart && !loggedMsaaRestart)
        {
            loggedMsaaRestart = true;
            Log.Info($"Anti-aliasing for quality level {run.Quality.level} takes effect after a restart.");
        }
        profile = WithScale(wanted);
        frame++;
        if (frame == sweepAtFrame) SweepUnused();
        statics.Refresh(rw);
        DrawCalls = 0;
    }

    private int SortCameras(RenderWorld rw)
    {
        var list = rw.Cameras;
        if (cameraOrder.Length < list.Length) cameraOrder = new Camera[Math.Max(list.Length, cameraOrder.Length * 2)];
        int n = 0;
        for (int i = 0; i < list.Length; i++)
        {
            // Insertion keeps cameras of equal depth in the order they were enabled.
            var c = list[i];
            int j = n++;
            while (j > 0 && cameraOrder[j - 1].depth > c.depth) { cameraOrder[j] = cameraOrder[j - 1]; j--; }
            cameraOrder[j] = c;
        }
        return n;
    }

    private void RenderToTexture(Camera camera, RenderWorld rw)
    {
        var texture = camera.targetTexture!;
        if (!targets.TryGetValue(texture, out var entry) || entry.version != texture.version)
        {
            entry.target?.Dispose();
            entry = (new RenderTarget(texture.width, texture.height), texture.version);
            targets[texture] = entry;
        }
        var draw = Commands;
        draw.FlushBatch();
        RenderView(camera, rw, entry.target.Framebuffer, texture.width, texture.height);
        draw.EndOffscreenView(RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    private void PaintOverlays(World world, IDrawCommands draw, int width, int height)
    {
        for (int i = 0; i < overlays.Length; i++)
        {
            try { overlays[i].Paint(world, draw, width, height); }
            catch (Exception e) { Log.Exception(e, $"overlay {overlays[i].GetType().Name}"); }
        }
    }

    private static RenderTarget EnsureTarget(RenderTarget? current, int width, int height)
    {
        // On a size change the passed target is disposed, so the caller must store the returned
        // one in its place.
        if (current is not null && current.Width == width && current.Height == height) return current;
        current?.Dispose();
        return new RenderTarget(width, height);
    }

    private static Color32[] Downsample(Color32[] big, int bw, int bh, int factor)
    {
        // Each output pixel is the mean of a factor × factor block. With factor 2, pixel (1, 0)
        // averages columns 2 and 3 of rows 0 and 1; reds of 255, 255, 0 and 0 sum to 510 and give
        // 127, as integer division drops the rest.
        int w = bw / factor, h = bh / factor, n = factor * factor;
        var result = new Color32[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                {
                    int row = (y * factor + dy) * bw + x * factor;
                    for (int dx = 0; dx < factor; dx++)
                    {
                        var p = big[row + dx];
                        r += p.r; g += p.g; b += p.b; a += p.a;
                    }
                }
                result[y * w + x] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(a / n));
            }
        return result;
    }

    internal GpuMesh? Gpu(Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.LastUsed = frame;
            // An empty mesh stays cached but yields null, so callers skip it and it is not
            // uploaded again until its version changes.
            if (gpu.Version == mesh.version) return gpu.VertexCount > 0 ? gpu : null;
            gpu.Dispose();
        }
        gpu = new GpuMesh(mesh) { Id = nextMeshId++, LastUsed = frame };
        meshes[mesh] = gpu;
        return gpu.VertexCount > 0 ? gpu : null;
    }

    private uint TextureId(Roadhaul.Engine.Texture2D? texture)
    {
        // raylib's default texture is a single white pixel, so an untextured surface shows its
        // plain colour after the shader's multiplication.
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (textures.TryGetValue(texture, out var gpu))
        {
            gpu.LastUsed = frame;
            if (gpu.Version == texture.version) return gpu.Id;
            gpu.Dispose();
        }
        // Anisotropy is fixed at upload, so a texture already cached keeps its old setting when
        // the quality level changes.
        gpu = new GpuTexture(texture, profile.Anisotropy) { LastUsed = frame };
        textures[texture] = gpu;
        return gpu.Id;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        run.Scenes.sceneLoaded -= OnSceneLoaded;
        cellBatches.Dispose();
        wholeBatches?.Dispose();
        foreach (var painter in overlays) painter.Dispose();
        foreach (var m in meshes.Values) m.Dispose();
        foreach (var t in textures.Values) t.Dispose();
        foreach (var (target, _) in targets.Values) target.Dispose();
        meshes.Clear();
        textures.Clear();
        targets.Clear();
        shadowMap?.Dispose();
        sceneTarget?.Dispose();
        captureTarget?.Dispose();
        captureScene?.Dispose();
        Rlgl.UnloadVertexArray(skyVao);
        Rlgl.UnloadVertexBuffer(skyVbo);
        surface.Dispose();
        depthOnly.Dispose();
        surfaceInstanced?.Dispose();
        depthInstanced?.Dispose();
        drawInstances.Dispose();
        casterInstances.Dispose();
        sky.Dispose();
    }
}
