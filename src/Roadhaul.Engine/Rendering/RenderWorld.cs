using System.Runtime.InteropServices;

namespace Roadhaul.Engine;

/// <summary>
/// The run's enabled mesh renderers, cameras and lights, kept in lists that the renderer walks
/// each frame without searching the scene. Components join when enabled and leave when disabled.
/// </summary>
public sealed class RenderWorld
{
    internal readonly List<MeshRenderer> renderers = new();
    internal readonly List<Camera> cameras = new();
    internal readonly List<Light> lights = new();

    /// <summary>The current run's lists.</summary>
    public static RenderWorld Current => EngineRun.Current.GetSystem<RenderWorld>();

    // What a renderer walks each frame: spans over the lists themselves, so a frame reads them
    // without copies or interface calls. A span is valid until a component is next enabled or disabled.

    /// <summary>The enabled mesh renderers, in no fixed order.</summary>
    public ReadOnlySpan<MeshRenderer> Renderers => CollectionsMarshal.AsSpan(renderers);

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public ReadOnlySpan<Light> Lights => CollectionsMarshal.AsSpan(lights);

    /// <summary>Grows whenever a static renderer joins or leaves, so merged static geometry is rebuilt.</summary>
    public int staticVersion { get; private set; }

    internal void Add(MeshRenderer r)
    {
        r.registryIndex = renderers.Count;
        renderers.Add(r);
        if (r.isStatic) staticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.registryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].registryIndex = i;
        renderers.RemoveAt(last);
        r.registryIndex = -1;
        if (r.isStatic) staticVersion++;
    }

    /// <summary>Marks static geometry as changed (a static renderer's mesh or material was replaced).</summary>
    public void StaticChanged() => staticVersion++;

    /// <summary>The first enabled directional light, or null.</summary>
    public Light? MainLight
    {
        get
        {
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].type == LightType.Directional) return lights[i];
            return null;
        }
    }
}
