namespace Tale;

/// <summary>A recording component that switches something on or off, and applies its start state until a record is loaded.</summary>
public abstract class RememberOnOff : Remember
{
    /// <summary>The state applied when the object is created, before any record was loaded.</summary>
    public Tale_OnOff startState = Tale_OnOff.On;
    /// <summary>A record was loaded; the start state is no longer applied.</summary>
    public bool loadedData;

    /// <summary>Applies <see cref="startState"/>.</summary>
    protected abstract void ApplyStartState();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!loadedData && GameIsPlaying())
            ApplyStartState();
    }

    /// <summary>The record in a text, as <see cref="Remember.Load{T}"/>; a record that is applied marks the component loaded.</summary>
    protected T? LoadOnOff<T>(string stringData) where T : RememberData
    {
        T? data = Load<T>(stringData);
        loadedData = data is not null;
        return data;
    }
}
