using Stage;

namespace Title;

/// <summary>
/// Keeps an on-screen control for touch screens out of sight until the player touches the screen: until then its
/// canvas group is transparent and lets the pointer through, so a game played with mouse and keys shows no stick or
/// pad; from the first touch on, the control shows and takes touches.
/// </summary>
public class TouchControl : Behaviour
{
    private CanvasGroup? _group;
    private bool _touched;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        Show(false);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_touched || Input.TouchCount == 0)
            return;
        _touched = true;
        Show(true);
    }

    private void Show(bool shown)
    {
        if (_group is null)
            return;
        _group.Alpha = shown ? 1f : 0f;
        _group.BlocksRaycasts = shown;
        _group.Interactable = shown;
    }
}
