using System.Numerics;
using Stage;

namespace Tale;

// Which facing a sprite character shows, how its sprite child is mirrored and turned, and the direction it saves.
public partial class Char
{
    /// <summary>The facings the sprite has drawings for, rebuilt from the settings when missing or not upgraded.</summary>
    public SpriteDirectionData spriteDirectionData
    {
        get
        {
            if (_spriteDirectionData is not { isUpgraded: true })
                _spriteDirectionData = new SpriteDirectionData(doDirections, doDiagonals);
            return _spriteDirectionData;
        }
        set => _spriteDirectionData = value;
    }

    /// <summary>The sprite's facing angle in degrees: 0 facing the camera, 90 facing its left.</summary>
    public float GetSpriteAngle() => spriteAngle;

    /// <summary>"_" and the suffix.</summary>
    public string GetSpriteDirection(bool ignoreFrameFlipping = false) => DirectedAnimationNames.Join("_", GetSpriteDirectionSuffix(ignoreFrameFlipping));

    /// <summary>The suffix shown; with <paramref name="ignoreFrameFlipping"/>, the facing before mirroring.</summary>
    public string GetSpriteDirectionSuffix(bool ignoreFrameFlipping = false)
    {
        if (!ignoreFrameFlipping || !flipFrames)
            return spriteDirection;
        if (spriteDirection.Contains('L'))
            return spriteDirection.Replace('L', 'R');
        return spriteDirection.Contains('R') ? spriteDirection.Replace('R', 'L') : spriteDirection;
    }

    /// <summary>The facing as a number: D 0, L 1, R 2, U 3, DL 4, DR 5, UL 6, UR 7 (anything else 0).</summary>
    public int GetSpriteDirectionInt(bool ignoreFrameFlipping = false) => GetSpriteDirectionSuffix(ignoreFrameFlipping) switch
    {
        "L" => 1,
        "R" => 2,
        "U" => 3,
        "DL" => 4,
        "DR" => 5,
        "UL" => 6,
        "UR" => 7,
        _ => 0,
    };

    /// <summary>The suffix of a command's direction.</summary>
    public static string SuffixOf(CharDirection direction) => direction switch
    {
        CharDirection.Up => "U",
        CharDirection.Down => "D",
        CharDirection.Left => "L",
        CharDirection.Right => "R",
        CharDirection.UpLeft => "UL",
        CharDirection.DownLeft => "DL",
        CharDirection.UpRight => "UR",
        CharDirection.DownRight => "DR",
        _ => "",
    };

    /// <summary>Locks the sprite to <paramref name="direction"/>.</summary>
    public void SetSpriteDirection(CharDirection direction)
    {
        lockDirection = true;
        string suffix = SuffixOf(direction);
        if (suffix.Length > 0)
            spriteDirection = suffix;
        UpdateFrameFlipping(true);
    }

    /// <summary>Mirrors the suffix under frame flipping; nothing while the direction is locked unless told to ignore the lock.</summary>
    public void UpdateFrameFlipping(bool ignoreLockDirectionOption = false)
    {
        if (!ignoreLockDirectionOption && lockDirection)
            return;
        if (!spriteDirectionData.HasDirections())
            flipFrames = false;
        else if (frameFlipping == Tale_2DFrameFlipping.LeftMirrorsRight && spriteDirection.Contains('L'))
        {
            spriteDirection = spriteDirection.Replace('L', 'R');
            flipFrames = true;
        }
        else if (frameFlipping == Tale_2DFrameFlipping.RightMirrorsLeft && spriteDirection.Contains('R'))
        {
            spriteDirection = spriteDirection.Replace('R', 'L');
            flipFrames = true;
        }
        else
            flipFrames = false;
    }

    /// <summary>The angle snapped to the nearest 90 or 45 degrees (360 above the last range).</summary>
    public static float FlattenSpriteAngle(float angle, AngleSnapping snapping)
    {
        switch (snapping)
        {
            case AngleSnapping.NinetyDegrees:
                return angle > 315f ? 360f : angle > 225f ? 270f : angle > 135f ? 180f : angle > 45f ? 90f : 0f;
            case AngleSnapping.FortyFiveDegrees:
                for (int step = 7; step >= 0; step--)
                    if (angle > step * 45f + 22.5f)
                        return (step + 1) * 45f;
                return 0f;
            default:
                return angle;
        }
    }

    /// <summary>The direction a record keeps: a locked, mirrored facing is saved as the side it stands for, keeping a diagonal's up or down.</summary>
    public string GetSpriteDirectionToSave()
    {
        // Saving only the bare side would turn a locked diagonal into a plain side on load.
        if (lockDirection && flipFrames)
        {
            if (frameFlipping == Tale_2DFrameFlipping.LeftMirrorsRight && spriteDirection.Contains('R'))
                return spriteDirection.Replace('R', 'L');
            if (frameFlipping == Tale_2DFrameFlipping.RightMirrorsLeft && spriteDirection.Contains('L'))
                return spriteDirection.Replace('L', 'R');
        }
        return spriteDirection;
    }

    /// <summary>Restores a locked direction from a record, mirroring it as the frames need.</summary>
    protected void LoadSpriteDirection(string savedDirection)
    {
        spriteDirection = savedDirection;
        UpdateFrameFlipping(true);
    }

    /// <summary>Makes sure there is a strategy, then prepares and updates the sprite child.</summary>
    public void InitSpriteChild()
    {
        ResetAnimationEngine();
        bool isTopDown = SceneSettings.IsTopDown(), isEngine2D = SceneSettings.IsEngine2D();
        PrepareSpriteChild(isTopDown, isEngine2D);
        UpdateSpriteChild(isTopDown, isEngine2D);
    }

    /// <summary>Works out the angle between the facing and the camera and the suffix it shows.</summary>
    public void PrepareSpriteChild(bool isTopDown, bool isEngine2D)
    {
        Vector3 facing = SafeNormalise(TransformForward);
        Vector3 forward = Vector3.UnitZ, right = Vector3.UnitX;
        if (!isTopDown && !isEngine2D && VuvuVevaraz.mainCamera is { } camera)
        {
            forward = SafeNormalise(camera.Transform.Forward);
            right = SafeNormalise(camera.Transform.Right);
        }
        // Faced away from the camera's forward is 0 and its left 90; atan2 keeps the exact quarter turns on their side.
        float f = Vector3.Dot(forward, facing), r = Vector3.Dot(right, facing);
        float angle = MathF.Atan2(-r, -f) * MathX.Rad2Deg;
        if (angle < 0f)
            angle += 360f;
        spriteAngle = MathX.Approximately(angle, 360f) ? 0f : angle;

        if (charState == CharState.Custom && !flipCustomAnims)
            flipFrames = false;
        else
        {
            if (!lockDirection)
                spriteDirection = spriteDirectionData.GetDirectionalSuffix(spriteAngle);
            UpdateFrameFlipping();
        }
        if (angleSnapping != AngleSnapping.None)
            spriteAngle = FlattenSpriteAngle(spriteAngle, angleSnapping);
    }

    private static Vector3 SafeNormalise(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : v;

    /// <summary>Mirrors the sprite child by the sign of its x scale and turns it towards the camera.</summary>
    public void UpdateSpriteChild(bool isTopDown, bool isEngine2D)
    {
        if (spriteChild is not { } child || !child.Exists())
            return;
        if (frameFlipping != Tale_2DFrameFlipping.None)
        {
            Vector3 scale = child.LocalScale;
            if ((flipFrames && scale.X > 0f) || (!flipFrames && scale.X < 0f))
                child.LocalScale = scale with { X = -scale.X };
        }
        float ownZ = child.LocalEulerAngles.Z;
        if (isTopDown)
        {
            if (animEngine is { isSpriteBased: false })
            {
                child.Rotation = Transform.Rotation;
                child.RotateAround(Transform.Position, Vector3.UnitX, 90f);
            }
            else
                child.Rotation = MathX.Euler(90f, 0f, ownZ);
        }
        else if (isEngine2D)
            child.Rotation = MathX.Euler(0f, 0f, ownZ);
        else if (VuvuVevaraz.mainCamera is { } camera)
        {
            switch (rotateSprite3D)
            {
                case RotateSprite3D.CameraFacingDirection:
                    child.Rotation = MathX.Euler(child.LocalEulerAngles.X, camera.Transform.EulerAngles.Y, ownZ);
                    break;
                case RotateSprite3D.FullCameraRotation:
                    child.Rotation = camera.Transform.Rotation;
                    break;
                case RotateSprite3D.RelativePositionToCamera:
                    child.Forward = SafeNormalise(Transform.Position - camera.Transform.Position);
                    break;
            }
        }
    }
}
