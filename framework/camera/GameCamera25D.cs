using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A fixed 2.5D shot, optionally with a background image behind the scene.</summary>
public class GameCamera25D : _Camera
{
    /// <summary>The background shown while this camera is attached.</summary>
    public BackgroundImage? backgroundImage;
    /// <summary>An editing aid only.</summary>
    public bool isActiveEditor;
    /// <summary>The shot's lens offset.</summary>
    public Vector2 perspectiveOffset;

    /// <summary>Shows this shot's background and hides every other one.</summary>
    public void SetActiveBackground()
    {
        if (!backgroundImage.Exists())
            return;
        _ = BackgroundCamera.Instance;
        _ = BackgroundImageUI.Instance;
        backgroundImage.TurnOn();
        foreach (BackgroundImage other in EngineObject.FindAll<BackgroundImage>())
            if (other != backgroundImage)
                other.TurnOff();
        VuvuVevaraz.mainCamera?.PrepareForBackground();
    }

    /// <summary>Would shift the shot's own projection; the main camera applies the offset instead.</summary>
    public void SetProjection()
    {
        if (MainCamera.AllowProjectionShifting(RenderingCamera) && RenderingCamera is { } camera)
            camera.ProjectionMatrix = TaleGame.SetVanishingPoint(camera, perspectiveOffset, false);
    }

    /// <summary>The shot's lens offset.</summary>
    public override Vector2 GetPerspectiveOffset() => perspectiveOffset;

    /// <summary>A fixed shot has no target.</summary>
    public override void ResetTarget() { }

    /// <inheritdoc />
    public override void MoveCameraInstant() => SetProjection();
}
