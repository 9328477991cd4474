using System.Runtime.InteropServices;

namespace Roadhaul.Engine.Raylib.Rendering;

/// <summary>
/// The OpenGL query calls raylib does not wrap (timer, pipeline-statistics and occlusion queries),
/// looked up through the system GL library's own loader once a window's context exists. Each kind
/// is usable only where the driver offers it; otherwise its flag stays false.
/// </summary>
internal static unsafe class GlQueries
{
    public const int SamplesPassed = 0x8914, TimeElapsed = 0x88BF, PrimitivesSubmitted = 0x82EF, FragmentInvocations = 0x82F4;
    private const int QueryResult = 0x8866, NumExtensions = 0x821D, Extensions = 0x1F03;

    private static delegate* unmanaged<int, uint*, void> genQueries;
    private static delegate* unmanaged<int, uint*, void> deleteQueries;
    private static delegate* unmanaged<int, uint, void> beginQuery;
    private static delegate* unmanaged<int, void> endQuery;
    private static delegate* unmanaged<uint, int, ulong*, void> getQueryObjectU64;
    private static bool loaded;

    /// <summary>GPU timer queries (GL_TIME_ELAPSED).</summary>
    public static bool Timers { get; private set; }

    /// <summary>Pipeline-statistics queries: primitives submitted, fragment-shader invocations.</summary>
    public static bool PipelineStatistics { get; private set; }

    /// <summary>Occlusion queries counting the samples that pass the depth test.</summary>
    public static bool Occlusion { get; private set; }

    /// <summary>Looks the calls up once; needs the window's GL context to be current.</summary>
    public static void Load()
    {
        if (loaded) return;
        loaded = true;
        var lookup = Loader();
        if (lookup is null) return;
        genQueries = (delegate* unmanaged<int, uint*, void>)lookup("glGenQueries");
        deleteQueries = (delegate* unmanaged<int, uint*, void>)lookup("glDeleteQueries");
        beginQuery = (delegate* unmanaged<int, uint, void>)lookup("glBeginQuery");
        endQuery = (delegate* unmanaged<int, void>)lookup("glEndQuery");
        getQueryObjectU64 = (delegate* unmanaged<uint, int, ulong*, void>)lookup("glGetQueryObjectui64v");
        var getIntegerv = (delegate* unmanaged<int, int*, void>)lookup("glGetIntegerv");
        var getStringi = (delegate* unmanaged<int, uint, byte*>)lookup("glGetStringi");
        if (genQueries == null || deleteQueries == null || beginQuery == null || endQuery == null || getQueryObjectU64 == null) return;
        // Occlusion and timer queries are core in OpenGL 3.3, which the window asks for.
        Occlusion = Timers = true;
        if (getIntegerv == null || getStringi == null) return;
        int count = 0;
        getIntegerv(NumExtensions, &count);
        for (uint i = 0; i < count; i++)
            if (Marshal.PtrToStringAnsi((nint)getStringi(Extensions, i)) == "GL_ARB_pipeline_statistics_query") PipelineStatistics = true;
    }

    public static uint[] Generate(int count)
    {
        var ids = new uint[count];
        fixed (uint* p = ids) genQueries(count, p);
        return ids;
    }

    public static void Delete(uint[] ids)
    {
        fixed (uint* p = ids) deleteQueries(ids.Length, p);
    }

    public static void Begin(int target, uint id) => beginQuery(target, id);

    public static void End(int target) => endQuery(target);

    /// <summary>The query's result, waiting for the card to finish it.</summary>
    public static ulong Result(uint id)
    {
        ulong value = 0;
        getQueryObjectU64(id, QueryResult, &value);
        return value;
    }

    // The platform's GL loader: glXGetProcAddressARB (Linux, X11), eglGetProcAddress, wglGetProcAddress
    // (Windows, which exports only OpenGL 1.1 itself), or the library's own exports (macOS).
    private static Func<string, nint>? Loader()
    {
        if (OperatingSystem.IsWindows())
        {
            if (!NativeLibrary.TryLoad("opengl32.dll", out var gl)) return null;
            if (!NativeLibrary.TryGetExport(gl, "wglGetProcAddress", out var wgl)) return null;
            var get = (delegate* unmanaged<byte*, nint>)wgl;
            // wglGetProcAddress answers 1, 2, 3 or -1 for some names it does not have.
            return name => Lookup(get, name) is var p and not (0 or 1 or 2 or 3 or -1) ? p : NativeLibrary.TryGetExport(gl, name, out var e) ? e : 0;
        }
        if (OperatingSystem.IsMacOS())
        {
            if (!NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out var gl)) return null;
            return name => NativeLibrary.TryGetExport(gl, name, out var e) ? e : 0;
        }
        foreach (var (library, entry) in new[] { ("libGL.so.1", "glXGetProcAddressARB"), ("libEGL.so.1", "eglGetProcAddress") })
        {
            if (!NativeLibrary.TryLoad(library, out var gl) || !NativeLibrary.TryGetExport(gl, entry, out var proc)) continue;
            var get = (delegate* unmanaged<byte*, nint>)proc;
            return name => Lookup(get, name);
        }
        return null;
    }

    private static nint Lookup(delegate* unmanaged<byte*, nint> get, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return get(p);
    }
}
