using Stage;

namespace Tale;

/// <summary>Splits the screen between two game cameras, shows one in a box over the other, or ends the split.</summary>
public class ActionCameraSplit : Action
{
    /// <summary>The first camera.</summary>
    public _Camera? cam1;
    /// <summary>The constant identifier of the first camera; 0 for none.</summary>
    public int constantID1;
    /// <summary>The SceneObject parameter that supplies the first camera; -1 for none.</summary>
    public int parameterID1 = -1;
    /// <summary>The first camera of this run.</summary>
    [NonSerialized]
    public _Camera? runtimeCam1;
    /// <summary>The second camera.</summary>
    public _Camera? cam2;
    /// <summary>The constant identifier of the second camera; 0 for none.</summary>
    public int constantID2;
    /// <summary>The SceneObject parameter that supplies the second camera; -1 for none.</summary>
    public int parameterID2 = -1;
    /// <summary>The second camera of this run.</summary>
    [NonSerialized]
    public _Camera? runtimeCam2;
    /// <summary>How the screen is shared.</summary>
    public CameraSplitOrientation orientation = CameraSplitOrientation.Horizontal;
    /// <summary>The first camera's share of the screen.</summary>
    public float splitAmount1 = 0.49f;
    /// <summary>The second camera's share of the screen.</summary>
    public float splitAmount2 = 0.49f;
    /// <summary>The main view is the top or left one.</summary>
    public bool mainIsTopLeft;
    /// <summary>The overlay's box, in shares of the screen, placed by its centre.</summary>
    public Rect overlayRect = new(0.5f, 0.5f, 0.5f, 0.5f);
    /// <summary>Ends the split instead.</summary>
    public bool turnOff;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Camera;

    /// <inheritdoc />
    public override string Title => "Split-screen";

    /// <inheritdoc />
    public override string Description => "Displays two cameras on the screen at once, arranged either horizontally or vertically. Which camera is the 'main' (i.e. the one that can be interacted with) can also be set.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCam1 = AssignFile(parameters, parameterID1, constantID1, cam1);
        runtimeCam2 = AssignFile(parameters, parameterID2, constantID2, cam2);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.mainCamera is not { } main)
            return 0f;
        main.RemoveSplitScreen();
        if (turnOff || !runtimeCam1.Exists() || !runtimeCam2.Exists())
            return 0f;
        if (orientation == CameraSplitOrientation.Overlay)
        {
            main.SetBoxOverlay(runtimeCam1, runtimeCam2, overlayRect, true);
            return 0f;
        }
        if (splitAmount1 + splitAmount2 > 1f)
            splitAmount2 = 1f - splitAmount1;
        _Camera mainView = mainIsTopLeft ? runtimeCam1 : runtimeCam2;
        _Camera other = mainIsTopLeft ? runtimeCam2 : runtimeCam1;
        main.SetSplitScreen(mainView, other, orientation, mainIsTopLeft, splitAmount1, splitAmount2);
        return 0f;
    }

    /// <summary>A new split with the two views side by side.</summary>
    public static ActionCameraSplit CreateNew_SideBySide(_Camera? leftCamera, _Camera? rightCamera, bool mainIsLeft = true,
        float leftAmount = 0.49f, float rightAmount = 0.49f) =>
        Split(CameraSplitOrientation.Vertical, leftCamera, rightCamera, mainIsLeft, leftAmount, rightAmount);

    /// <summary>A new split with the two views above each other.</summary>
    public static ActionCameraSplit CreateNew_AboveAndBelow(_Camera? topCamera, _Camera? bottomCamera, bool mainIsTop = true,
        float topAmount = 0.49f, float bottomAmount = 0.49f) =>
        Split(CameraSplitOrientation.Horizontal, topCamera, bottomCamera, mainIsTop, topAmount, bottomAmount);

    /// <summary>A new box overlay of <paramref name="overlayCamera"/> over <paramref name="underlayCamera"/>.</summary>
    public static ActionCameraSplit CreateNew_Overlay(_Camera? underlayCamera, _Camera? overlayCamera, Rect overlayRect)
    {
        ActionCameraSplit action = Split(CameraSplitOrientation.Overlay, underlayCamera, overlayCamera, true, 0.49f, 0.49f);
        action.overlayRect = overlayRect;
        return action;
    }

    /// <summary>A new action that ends the split.</summary>
    public static ActionCameraSplit CreateNew()
    {
        ActionCameraSplit action = CreateNew<ActionCameraSplit>();
        action.turnOff = true;
        return action;
    }

    private static ActionCameraSplit Split(CameraSplitOrientation orientation, _Camera? first, _Camera? second, bool mainIsFirst, float amount1, float amount2)
    {
        ActionCameraSplit action = CreateNew<ActionCameraSplit>();
        action.orientation = orientation;
        action.cam1 = first;
        action.cam2 = second;
        action.mainIsTopLeft = mainIsFirst;
        action.splitAmount1 = amount1;
        action.splitAmount2 = amount2;
        return action;
    }
}
