using Roadhaul.Engine;

namespace Roadhaul.Game.Settings;

/// <summary>
/// A setting picked from a few choices, kept as the choice's number under <see cref="Key"/>: one slot per
/// choice (in number order) whose first child marks the chosen one. A stored number outside the slots marks the first.
/// </summary>
public sealed class StoredChoice : Behaviour
{
    public string Key = "";
    public SceneObject[] Slots = [];

    protected override void OnEnable()
    {
        int stored = PlayerData.GetInt(Key);
        Mark(stored >= 0 && stored < Slots.Length ? stored : 0);
    }

    /// <summary>Chooses and keeps choice <paramref name="index"/>.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= Slots.Length)
        {
            Log.Warning($"\"{Key}\" has no choice {index}; it is left as it was.");
            return;
        }
        PlayerData.SetInt(Key, index);
        Mark(index);
    }

    private void Mark(int chosen)
    {
        for (int i = 0; i < Slots.Length; i++)
            if (Slots[i].transform.childCount > 0) Slots[i].transform.GetChild(0).gameObject.SetActive(i == chosen);
    }
}
