namespace Stage;

/// <summary>
/// A mixer: groups that sources play into, exposed parameters in decibels that code sets by name, and snapshots
/// it moves between with weighted, timed transitions. A group driven by an exposed parameter that code has set
/// follows that parameter, not the snapshots, until the parameter is cleared.
/// </summary>
public sealed class AudioMixer : Asset
{
    private readonly Dictionary<string, float> _setParameters = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioMixerGroup, (float From, float To)> _transition = new();
    private float _transitionTime;
    private float _transitionElapsed;

    /// <summary>The groups, the master group first.</summary>
    public List<AudioMixerGroup> Groups = new();

    /// <summary>The snapshots.</summary>
    public List<AudioMixerSnapshot> Snapshots = new();

    /// <summary>The names of the exposed parameters with their values in decibels when code has not set them.</summary>
    public Dictionary<string, float> ExposedParameters = new(StringComparer.Ordinal);

    /// <summary>Adds a group under <paramref name="parent"/> (the master group when null and one exists).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string volumeParameter = "")
    {
        var group = new AudioMixerGroup { Name = name, AudioMixer = this, Parent = parent ?? (Groups.Count > 0 ? Groups[0] : null), VolumeParameter = volumeParameter };
        Groups.Add(group);
        if (volumeParameter.Length > 0)
            ExposedParameters.TryAdd(volumeParameter, 0f);
        return group;
    }

    /// <summary>Adds a snapshot holding the given group volumes in decibels.</summary>
    public AudioMixerSnapshot AddSnapshot(string name, Dictionary<string, float> groupVolumes)
    {
        var snapshot = new AudioMixerSnapshot { Name = name, AudioMixer = this, GroupVolumes = new(groupVolumes, StringComparer.Ordinal) };
        Snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>The snapshot of that name, or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name) => Snapshots.Find(s => s.Name == name);

    /// <summary>The groups whose name is <paramref name="name"/>, or all groups for an empty name.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string name) =>
        Groups.Where(g => name.Length == 0 || g.Name == name).ToArray();

    /// <summary>Sets an exposed parameter in decibels; false when the mixer exposes no parameter of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!ExposedParameters.ContainsKey(name))
            return false;
        _setParameters[name] = value;
        foreach (AudioMixerGroup g in Groups)
            if (g.VolumeParameter == name)
            {
                g.VolumeDb = value;
                _transition.Remove(g);
            }
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false when the mixer exposes no parameter of that name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (_setParameters.TryGetValue(name, out value))
            return true;
        AudioMixerGroup? bound = Groups.Find(g => g.VolumeParameter == name);
        if (bound is not null)
        {
            value = bound.VolumeDb;
            return true;
        }
        return ExposedParameters.TryGetValue(name, out value);
    }

    /// <summary>Hands an exposed parameter back to the snapshots; false when there is no such parameter.</summary>
    public bool ClearFloat(string name)
    {
        if (!ExposedParameters.ContainsKey(name))
            return false;
        _setParameters.Remove(name);
        return true;
    }

    /// <summary>
    /// Moves towards the blend of <paramref name="snapshots"/> by <paramref name="weights"/> (normalised) over
    /// <paramref name="timeToReach"/> real seconds; a time of 0 or less applies it at once.
    /// </summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        if (snapshots.Length != weights.Length)
            throw new ArgumentException("Each snapshot needs one weight.", nameof(weights));
        _transition.Clear();
        foreach (AudioMixerGroup group in Groups)
        {
            if (group.VolumeParameter.Length > 0 && _setParameters.ContainsKey(group.VolumeParameter))
                continue;
            float sum = 0f, total = 0f;
            for (int i = 0; i < snapshots.Length; i++)
            {
                float w = MathF.Max(0f, weights[i]);
                sum += w * (snapshots[i].GroupVolumes.TryGetValue(group.Name, out float db) ? db : group.VolumeDb);
                total += w;
            }
            if (total > 0f)
                _transition[group] = (group.VolumeDb, sum / total);
        }
        _transitionTime = timeToReach;
        _transitionElapsed = 0f;
        if (timeToReach <= 0f)
            Advance(0f);
        else
            StageApp.Current.GetSystem<AudioSystem>().Track(this);
    }

    /// <summary>Moves a running transition on; false once it has finished.</summary>
    internal bool Advance(float seconds)
    {
        if (_transition.Count == 0)
            return false;
        _transitionElapsed += seconds;
        float t = _transitionTime <= 0f ? 1f : Math.Clamp(_transitionElapsed / _transitionTime, 0f, 1f);
        foreach ((AudioMixerGroup group, (float from, float to)) in _transition)
            group.VolumeDb = from + (to - from) * t;
        if (t < 1f)
            return true;
        _transition.Clear();
        return false;
    }
}
