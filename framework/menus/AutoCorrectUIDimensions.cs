using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>On a root canvas: keeps the canvas's menu inside the main camera's playable area, and scales the canvas with it.</summary>
public class AutoCorrectUIDimensions : Behaviour
{
    /// <summary>The scaler on the same object, taken at the first frame.</summary>
    public CanvasScaler? canvasScaler;
    /// <summary>What is repositioned; when empty, the boundary of the menu bound to this canvas.</summary>
    public RectTransform? transformToControl;
    /// <summary>The lower anchor of the controlled rectangle, as a fraction of the playable area.</summary>
    public Vector2 minAnchorPoint = new(0.5f, 0.5f);
    /// <summary>The upper anchor, likewise.</summary>
    public Vector2 maxAnchorPoint = new(0.5f, 0.5f);
    /// <summary>The controlled rectangle's anchors are moved.</summary>
    public bool updatePosition = true;
    /// <summary>The canvas is scaled with the playable area.</summary>
    public bool updateScale = true;
    /// <summary>The scaler's reference resolution at the first frame.</summary>
    public Vector2 originalReferenceResolution;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnUpdatePlayableScreenArea += OnUpdatePlayableScreenArea;
        StartRoutine(UpdateAtEndOfFrame());
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnUpdatePlayableScreenArea -= OnUpdatePlayableScreenArea;

    private IEnumerator UpdateAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OnUpdatePlayableScreenArea();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        canvasScaler = GetComponent<CanvasScaler>();
        if (canvasScaler is not null)
            originalReferenceResolution = canvasScaler.ReferenceResolution;
        else if (updateScale)
            TaleDebug.LogWarning("The AutoCorrectUIDimensions component must be attached to a SceneObject with a CanvasScaler component - be sure to attach it to the root Canvas object.");
    }

    /// <summary>Re-anchors the controlled rectangle and rescales the canvas for the current playable area.</summary>
    public void OnUpdatePlayableScreenArea()
    {
        if (transformToControl is null && VuvuVevaraz.playerMenus is { } engine && GetComponent<Canvas>() is { } canvas
            && engine.GetMenuWithCanvas(canvas) is { } menu)
            transformToControl = menu.rectTransform;
        if (updatePosition)
        {
            if (transformToControl is null)
                TaleDebug.LogWarning("Cannot find which Transform to reposition with the AutoCorrectUIDimensions component - either assign the Transform To Control field, or link the Canvas to a Menu.");
            else
            {
                transformToControl.AnchorMin = ConvertToPlayableSpace(minAnchorPoint);
                transformToControl.AnchorMax = ConvertToPlayableSpace(maxAnchorPoint);
            }
        }
        if (updateScale && canvasScaler.Exists())
        {
            Rect area = PlayableFraction();
            canvasScaler.ReferenceResolution = new Vector2(originalReferenceResolution.X / area.Width, originalReferenceResolution.Y / area.Height);
        }
    }

    /// <summary>A point as a fraction of the playable area, as a fraction of the screen.</summary>
    public Vector2 ConvertToPlayableSpace(Vector2 point)
    {
        Rect area = PlayableFraction();
        return new Vector2(area.X + area.Width * point.X, area.Y + area.Height * point.Y);
    }

    private static Rect PlayableFraction() =>
        VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(true, false) : new Rect(0, 0, 1, 1);
}
