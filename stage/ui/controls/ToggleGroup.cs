namespace Stage;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>): turning one on turns the others off.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether every toggle of the group may be off.</summary>
    public bool AllowSwitchOff;

    /// <summary>The active toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>Whether any toggle of the group is on.</summary>
    public bool AnyTogglesOn()
    {
        foreach (Toggle t in _toggles)
            if (t.IsOn)
                return true;
        return false;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.IsOn);

    /// <summary>Turns every toggle off (even without <see cref="AllowSwitchOff"/>).</summary>
    public void SetAllTogglesOff()
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (Toggle t in _toggles.ToArray())
                t.IsOn = false;
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsOnlyOneOn(Toggle toggle)
    {
        foreach (Toggle t in _toggles)
            if (t != toggle && t.IsOn)
                return false;
        return toggle.IsOn;
    }

    internal void NotifyToggleOn(Toggle toggle, bool notify = true)
    {
        foreach (Toggle t in _toggles.ToArray())
        {
            if (t == toggle || !t.IsOn)
                continue;
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        // Without switching off, a group starts with one toggle on.
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
            _toggles[0].IsOn = true;
    }
}
