namespace Roadhaul.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its first material. A static
/// renderer (<see cref="isStatic"/>) is merged with its neighbours of the same material into
/// large meshes; moving its object afterwards has no effect on the picture.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    internal int registryIndex = -1;

    /// <summary>
    /// Kept by the renderer: the <see cref="RenderWorld.staticVersion"/> at which it merged this renderer's mesh into
    /// static geometry, so the renderer need not draw it on its own (−1 until merged). Not saved.
    /// </summary>
    public int mergedStaticVersion { get; set; } = -1;
    private MeshFilter? filter;

    public Material?[] materials = Array.Empty<Material?>();

    /// <summary>Whether the object darkens others in the directional light's shadow.</summary>
    public bool castShadows = true;

    /// <summary>Whether shadows fall on this object.</summary>
    public bool receiveShadows = true;

    /// <summary>The object never moves: it may be drawn as part of merged static geometry.</summary>
    public bool isStatic;

    /// <summary>The first material (setting it replaces the first slot).</summary>
    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (materials.Length == 0) materials = new Material?[1];
            materials[0] = value;
            if (isStatic && registryIndex >= 0) RenderWorld.Current.StaticChanged();
        }
    }

    public Material? sharedMaterial { get => material; set => material = value; }

    /// <summary>The mesh drawn, from the object's mesh filter.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter is null || filter.destroyed) filter = GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    /// <summary>The world-space box around the drawn mesh.</summary>
    public Bounds bounds
    {
        get
        {
            var m = mesh;
            return m is null ? new Bounds(transform.position, default) : m.bounds.Transformed(transform.localToWorldMatrix);
        }
    }

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
