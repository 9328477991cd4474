namespace Roadhaul.Engine.UI;

/// <summary>An effect that changes a graphic's quads after they are built (shadow, outline, gradient, shine).</summary>
public interface IMeshModifier
{
    /// <summary>Changes, adds or reorders the quads of <paramref name="mesh"/> that belong to <paramref name="graphic"/>.</summary>
    void ModifyMesh(UIMesh mesh, Graphic graphic);
}

/// <summary>Base of mesh effects: a behaviour on the same object as the graphic it changes.</summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    private int version;

    public Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh, Graphic graphic);

    /// <summary>Grows whenever a setting the effect reads has changed; graphics rebuild their quads when it moves.</summary>
    internal int meshVersion
    {
        get
        {
            if (SettingsChanged()) version++;
            return version;
        }
    }

    /// <summary>
    /// Whether a setting <see cref="ModifyMesh"/> reads (besides the graphic's own quads and rect) has changed since
    /// the last call. An effect that cannot tell returns true, and so is applied afresh every frame.
    /// </summary>
    protected virtual bool SettingsChanged() => true;
}
