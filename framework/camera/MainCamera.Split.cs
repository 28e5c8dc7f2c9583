using System.Numerics;
using Stage;

namespace Tale;

// Two game cameras sharing the screen: side by side, above each other, or a box over a full view.
public partial class MainCamera
{
    /// <summary>Split screen is on.</summary>
    public bool isSplitScreen;
    /// <summary>The main camera's view is the top or left one.</summary>
    public bool isTopLeftSplit;
    /// <summary>How the screen is shared.</summary>
    public CameraSplitOrientation splitOrientation = CameraSplitOrientation.Horizontal;
    /// <summary>The second camera of the split, or the underlay of the box overlay.</summary>
    public _Camera? splitCamera;
    /// <summary>The main view's share of the playable area.</summary>
    public float splitAmountMain = 0.49f;
    /// <summary>The other view's share of the playable area.</summary>
    public float splitAmountOther = 0.49f;
    /// <summary>The box of the overlay view within the playable area, 0 to 1.</summary>
    public Rect overlayRect;
    /// <summary>The rendering camera's depth before the box overlay.</summary>
    public float overlayDepthBackup;

    /// <summary>Splits the screen between <paramref name="_camera1"/> (this view) and <paramref name="_camera2"/>.</summary>
    public void SetSplitScreen(_Camera? _camera1, _Camera? _camera2, CameraSplitOrientation _splitOrientation, bool _isTopLeft,
        float _splitAmountMain, float _splitAmountOther)
    {
        isSplitScreen = true;
        splitOrientation = _splitOrientation;
        isTopLeftSplit = _isTopLeft;
        splitCamera = _camera2;
        SetGameCamera(_camera1, 0f, MoveMethod.Linear, null, false, false);
        StartSplitScreen(_splitAmountMain, _splitAmountOther);
    }

    /// <summary>Sets the two views' shares and lays the split out again.</summary>
    public void StartSplitScreen(float _splitAmountMain, float _splitAmountOther)
    {
        splitAmountMain = _splitAmountMain;
        splitAmountOther = _splitAmountOther;
        if (splitCamera.Exists())
            splitCamera.SetSplitScreen();
        SetCameraRect();
        SetMidBorder();
    }

    /// <summary>Works out the bar that fills the gap between the two views; none with borders or when the views fill the area.</summary>
    public void SetMidBorder()
    {
        if (borderWidth > 0f || splitAmountMain + splitAmountOther >= 1f)
        {
            midBorderRect = default;
            return;
        }
        Rect s = TaleScreen.safeArea;
        float m = isTopLeftSplit ? splitAmountMain : splitAmountOther;
        float gap = 1f - splitAmountOther - splitAmountMain;
        midBorderRect = splitOrientation == CameraSplitOrientation.Horizontal
            ? new Rect(0f, m * s.Height, s.Width, gap * s.Height)
            : new Rect(m * s.Width, 0f, gap * s.Width, s.Height);
    }

    /// <summary>The viewport (relative, y upwards) of the main view or of the other one.</summary>
    public Rect GetSplitScreenRect(bool isMainCamera)
    {
        Rect p = GetPlayableScreenArea(true, false);
        if (splitOrientation == CameraSplitOrientation.Overlay)
        {
            if (!isMainCamera)
                return p;
            return new Rect(p.X + p.Width * overlayRect.X, p.Y + p.Height * overlayRect.Y, p.Width * overlayRect.Width, p.Height * overlayRect.Height);
        }
        float amount = isMainCamera ? splitAmountMain : splitAmountOther;
        bool flip = isTopLeftSplit ^ isMainCamera;
        if (splitOrientation == CameraSplitOrientation.Horizontal)
            return new Rect(p.X, flip ? p.Y : p.Y + (1f - amount) * p.Height, p.Width, amount * p.Height);
        return new Rect(flip ? p.X + (1f - amount) * p.Width : p.X, p.Y, amount * p.Width, p.Height);
    }

    /// <summary>Shows <paramref name="overlayCamera"/> in a box over the full view of <paramref name="underlayCamera"/>.</summary>
    public void SetBoxOverlay(_Camera? underlayCamera, _Camera? overlayCamera, Rect _overlayRect, bool useRectCentre)
    {
        if (!underlayCamera.Exists())
        {
            TaleDebug.LogWarning("Cannot set box overlay because no underlay camera was set.");
            return;
        }
        if (!overlayCamera.Exists())
        {
            TaleDebug.LogWarning("Cannot set box overlay because no overlay camera was set.");
            return;
        }
        isSplitScreen = true;
        splitOrientation = CameraSplitOrientation.Overlay;
        splitCamera = underlayCamera;
        midBorderRect = default;
        SetGameCamera(overlayCamera, 0f, MoveMethod.Linear, null, false, false);
        if (Camera is { } camera)
        {
            overlayDepthBackup = camera.Depth;
            camera.Depth = (underlayCamera.RenderingCamera?.Depth ?? 0f) + 1f;
        }
        overlayRect = _overlayRect;
        if (useRectCentre)
            overlayRect = overlayRect with { X = _overlayRect.X - _overlayRect.Width / 2f, Y = _overlayRect.Y - _overlayRect.Height / 2f };
        underlayCamera.SetSplitScreen();
        SetCameraRect();
    }

    /// <summary>Ends split screen; a box overlay's underlay becomes the main view.</summary>
    public void RemoveSplitScreen()
    {
        if (isSplitScreen && splitOrientation == CameraSplitOrientation.Overlay && Camera is { } camera)
            camera.Depth = overlayDepthBackup;
        isSplitScreen = false;
        SetCameraRect();
        if (splitCamera.Exists())
        {
            splitCamera.RemoveSplitScreen();
            if (splitOrientation == CameraSplitOrientation.Overlay)
                SetGameCamera(splitCamera, 0f, MoveMethod.Linear, null, false, true);
        }
        splitCamera = null;
    }

    /// <summary>Whether a screen point (pixels, origin bottom-left) falls in this camera's view; always without split screen.</summary>
    public bool IsPointInCamera(Vector2 point)
    {
        if (!isSplitScreen)
            return true;
        return Camera is { } camera && camera.Rect.Contains(new Vector2(point.X / TaleScreen.width, point.Y / TaleScreen.height));
    }
}
