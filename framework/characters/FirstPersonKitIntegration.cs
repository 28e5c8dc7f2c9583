using Stage;

namespace Tale;

/// <summary>The link to an outside first-person controller kit, which this build does not include.</summary>
public class FirstPersonKitIntegration : Behaviour
{
    /// <inheritdoc />
    protected override void OnFirstFrame() =>
        TaleDebug.LogError("The first-person kit's build symbol is not declared, so FirstPersonKitIntegration does nothing.", this);
}
