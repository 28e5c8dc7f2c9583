using Stage;

namespace Title;

/// <summary>Switches the engine log off on its first frame, so that no line of the engine or the framework reaches the device log.</summary>
public class GameController : Behaviour
{
    /// <inheritdoc />
    protected override void OnFirstFrame() => Application.LogEnabled = false;
}
