using Tale;

namespace Title;

/// <summary>An action of the title's own, in the Custom category: it does its work at once, and skipping does the same.</summary>
public abstract class TitleAction : Tale.Action
{
    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Custom;

    /// <inheritdoc />
    public override float Run()
    {
        Act();
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip() => Run();

    /// <summary>The action's work.</summary>
    protected abstract void Act();
}
