namespace Roadhaul.Engine;

/// <summary>
/// Something a scene refers to rather than owns: a mesh, material, texture, sound, style asset.
/// Scene documents store an asset by its resource path.
/// </summary>
public abstract class Asset : EngineObject
{
    private string assetName = "";

    public override string name { get => assetName; set => assetName = value ?? ""; }

    /// <summary>Path in the resource store, or null for an asset that was never registered.</summary>
    public string? resourcePath { get; internal set; }

    /// <summary>Called once the store has registered this asset; an asset that owns others (a mixer's groups) registers them here.</summary>
    protected internal virtual void OnRegistered(ResourceStore store) { }
}

/// <summary>Plain text (or bytes) from the resource store.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text) => this.text = text;

    public string text { get; }
}
