using Stage;

namespace Tale;

/// <summary>Invokes an authored list of calls bound to operations of scene objects.</summary>
public class ActionEvent : Action
{
    /// <summary>The calls run.</summary>
    public UiEvent engineEvent = new();
    /// <summary>The calls run instead when the list is skipped, with <see cref="ignoreWhenSkipping"/>.</summary>
    public UiEvent skipEvent = new();
    /// <summary>A skip runs <see cref="skipEvent"/> instead of <see cref="engineEvent"/>.</summary>
    public bool ignoreWhenSkipping;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Call event";

    /// <inheritdoc />
    public override string Description => "Calls a given function on a GameObject.";

    /// <inheritdoc />
    public override float Run()
    {
        engineEvent?.Invoke();
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (!ignoreWhenSkipping)
            Run();
        else
            skipEvent?.Invoke();
    }
}
