namespace Roadhaul.Engine;

/// <summary>
/// A mixer asset: a tree of groups under the master group, and exposed parameters in decibels
/// that scripts set. Every group exposes its volume as the parameter "&lt;group name&gt;Volume"
/// (so the "Music" group follows "MusicVolume"), mapped to gain by <see cref="MixerVolume"/>.
/// Registering the mixer in the resource store registers its groups under the mixer's path
/// followed by the group path ("Sounds/AudioMixer/Music/Master/Effects"), so scenes can refer to them.
/// </summary>
public sealed class AudioMixer : Asset
{
    private readonly List<AudioMixerGroup> groupList = new();
    private readonly Dictionary<string, (AudioMixerGroup group, float initial)> parameters = new(StringComparer.Ordinal);
    private ResourceStore? store;

    /// <summary>A mixer with only its master group, exposing "MasterVolume".</summary>
    public AudioMixer(string name = "Mixer")
    {
        this.name = name;
        masterGroup = AddGroup("Master", null, 0f);
    }

    /// <summary>The root group every other group plays into.</summary>
    public AudioMixerGroup masterGroup { get; }

    /// <summary>Every group, parents before their children, in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> groups => groupList;

    /// <summary>The names of the exposed parameters.</summary>
    public IEnumerable<string> exposedParameters => parameters.Keys;

    /// <summary>
    /// Adds a group under <paramref name="parent"/> (the master group when null) at
    /// <paramref name="volumeDecibels"/>, exposing its volume as "&lt;name&gt;Volume".
    /// Throws <see cref="ArgumentException"/> when that parameter name is taken or the parent belongs to another mixer.
    /// </summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDecibels = 0f)
    {
        if (parent is not null && parent.audioMixer != this) throw new ArgumentException($"Group '{parent.name}' belongs to mixer '{parent.audioMixer.name}'.", nameof(parent));
        string parameter = name + "Volume";
        if (parameters.ContainsKey(parameter)) throw new ArgumentException($"Mixer '{this.name}' already exposes '{parameter}'.", nameof(name));
        var group = new AudioMixerGroup(this, name, parent ?? (groupList.Count > 0 ? masterGroup : null)) { volume = volumeDecibels };
        groupList.Add(group);
        parameters[parameter] = (group, group.volume);
        if (store is not null && resourcePath is not null) store.Register(resourcePath + "/" + group.path, group);
        return group;
    }

    /// <summary>Sets an exposed parameter in decibels (held to −80..+20); false, with a logged warning, when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!parameters.TryGetValue(name, out var entry))
        {
            Log.Warning($"Audio mixer '{this.name}' has no exposed parameter '{name}'.");
            return false;
        }
        entry.group.volume = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) when there is no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (parameters.TryGetValue(name, out var entry))
        {
            value = entry.group.volume;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Returns an exposed parameter to the value its group was created with; false when there is no such parameter.</summary>
    public bool ClearFloat(string name)
    {
        if (!parameters.TryGetValue(name, out var entry)) return false;
        entry.group.volume = entry.initial;
        return true;
    }

    /// <summary>The groups whose path ("Master/Effects/Engine") contains <paramref name="subPath"/>, in mixer order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in groupList)
            if (group.path.Contains(subPath, StringComparison.Ordinal)) found.Add(group);
        return found.ToArray();
    }

    protected internal override void OnRegistered(ResourceStore store)
    {
        this.store = store;
        foreach (var group in groupList) store.Register(resourcePath + "/" + group.path, group);
    }
}
