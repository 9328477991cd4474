namespace Roadhaul.Engine.Physics;

/// <summary>
/// A set of the 32 object layers, one bit each, for ray tests and the collision matrix. Layer
/// names live for one run: 0 "Default", 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water",
/// 5 "UI", and whatever the game names with <see cref="SetLayerName"/>.
/// </summary>
[Serializable]
public struct LayerMask
{
    public int value;

    private static readonly RunLocal<string[]> names = new(() => new[]
    {
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "",
    });

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
            else Log.Warning($"LayerMask.GetMask: no layer is named '{n}'.");
        }
        return mask;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        var table = names.Value;
        for (int i = 0; i < table.Length; i++)
            if (table[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of a layer ("" when unnamed or out of range).</summary>
    public static string LayerToName(int layer) => (uint)layer < 32 ? names.Value[layer] : "";

    /// <summary>Names a layer for this run (0..31).</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if ((uint)layer >= 32)
        {
            Log.Warning($"LayerMask.SetLayerName: layer {layer} is out of range 0..31.");
            return;
        }
        names.Value[layer] = layerName ?? "";
    }

    public override string ToString() => $"LayerMask(0x{value:X8})";
}
