using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The cursor drawn as a canvas image, on the canvas cursor template: its raw image takes the icon handed over by
/// <see cref="PlayerCursor"/>, its rectangle follows the pointer, and an optional animator hears the cursor, the
/// selected item and clicks.
/// </summary>
public class CanvasUICursor : Behaviour
{
    /// <summary>The image that shows the cursor.</summary>
    public RawImage? rawImageToControl;
    /// <summary>The image takes the size of each texture it is given.</summary>
    public bool updateImageNativeSize = true;
    /// <summary>The rectangle moved to the pointer.</summary>
    public RectTransform? rectTransformToPosition;
#pragma warning disable IDE1006 // the template's field name is part of the content format
    /// <summary>An animator that hears the cursor's state; optional.</summary>
    public Animator? _animator;
#pragma warning restore IDE1006
    /// <summary>The animator's integer set to the selected cursor's identifier; empty for none.</summary>
    public string cursorIDIntParameter = "CursorID";
    /// <summary>The animator's integer set to the selected item's identifier (-1 for none); empty for none.</summary>
    public string inventoryIDIntParameter = "InventoryID";
    /// <summary>The animator's bool set while the cursor shows a picture; empty for none.</summary>
    public string cursorVisibleBoolParameter = "CursorIsVisible";
    /// <summary>The animator's trigger fired by the primary button; empty for none.</summary>
    public string clickTriggerParameter = "Click";
    private CanvasScaler? _rootCanvasScaler;

    /// <summary>The animator that hears the cursor's state.</summary>
    public Animator? animator
    {
        get => _animator;
        set => _animator = value;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnSetHardwareCursor += OnSetHardwareCursor;
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = 100;
            _rootCanvasScaler = canvas.RootCanvas.GetComponent<CanvasScaler>();
        }
        else
            _rootCanvasScaler = GetComponentInParent<CanvasScaler>();
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnSetHardwareCursor -= OnSetHardwareCursor;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_animator.Exists())
        {
            if (cursorIDIntParameter.Length > 0)
                _animator!.SetInteger(cursorIDIntParameter, VuvuVevaraz.playerCursor?.GetSelectedCursorID() ?? -1);
            if (inventoryIDIntParameter.Length > 0)
            {
                InvInstance? selected = VuvuVevaraz.runtimeInventory?.selectedInstance;
                _animator!.SetInteger(inventoryIDIntParameter, InvInstance.IsValid(selected) ? selected!.ItemID : -1);
            }
            if (clickTriggerParameter.Length > 0 && VuvuVevaraz.playerInput?.InputGetMouseButtonDown(0) == true)
                _animator!.SetTrigger(clickTriggerParameter);
        }
        if (rectTransformToPosition.Exists() && VuvuVevaraz.playerInput is { } input)
        {
            // Placed by the canvas's own scale, so that the picture sits under the pointer whatever the scaler does.
            float scale = _rootCanvasScaler.Exists() && _rootCanvasScaler!.Enabled
                ? _rootCanvasScaler.ScaleFor(new Vector2(Screen.Width, Screen.Height))
                : 1f;
            Vector2 local = (input.GetMousePosition() - new Vector2(Screen.Width, Screen.Height) / 2f) / scale;
            Transform moved = rectTransformToPosition!.Transform;
            moved.LocalPosition = new Vector3(local, moved.LocalPosition.Z);
        }
    }

    /// <summary>Shows <paramref name="texture"/> in the image (none hides it) and tells the animator whether one shows.</summary>
    public void OnSetHardwareCursor(Texture2D? texture, Vector2 clickOffset)
    {
        if (_animator.Exists() && cursorVisibleBoolParameter.Length > 0)
            _animator!.SetBool(cursorVisibleBoolParameter, texture is not null);
        if (!rawImageToControl.Exists())
            return;
        rawImageToControl!.Texture = texture;
        if (texture is not null && updateImageNativeSize)
            rawImageToControl.SetNativeSize();
        rawImageToControl.Enabled = texture is not null;
    }
}
