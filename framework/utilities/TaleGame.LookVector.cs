using System.Numerics;
using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// The world direction a character is told to face by <paramref name="direction"/>: relative to the character's own
    /// forward and right when one is given, else to the main camera's view in the scene's perspective.
    /// </summary>
    public static Vector3 GetCharLookVector(CharDirection direction, Char? _character = null)
    {
        bool twoD = SceneSettings.CameraPerspective == CameraPerspective.TwoD;
        bool topDown = SceneSettings.IsTopDown();
        bool hasCharacter = _character.Exists();
        Vector3 forward, right;
        if (hasCharacter)
        {
            forward = _character!.TransformForward;
            right = _character.TransformRight;
        }
        else
            CameraLookAxes(twoD, topDown, out forward, out right);

        Vector3 result = direction switch
        {
            CharDirection.Up => forward,
            CharDirection.Down => -forward,
            CharDirection.Left => -right,
            CharDirection.Right => right,
            CharDirection.UpLeft => Normalised(forward - right),
            CharDirection.DownLeft => Normalised(-forward - right),
            CharDirection.UpRight => Normalised(forward + right),
            CharDirection.DownRight => Normalised(right - forward),
            _ => forward,
        };

        if (twoD && !topDown && !hasCharacter)
            result = Normalised(new Vector3(result.X, 0f, result.Y));
        return result;
    }

    // Without a main camera the view is taken as an unrotated one, so the call still gives a usable direction.
    private static void CameraLookAxes(bool twoD, bool topDown, out Vector3 forward, out Vector3 right)
    {
        Transform? camera = VuvuVevaraz.CameraMain?.Transform;
        Vector3 cameraForward = camera?.Forward ?? Vector3.UnitZ;
        Vector3 cameraRight = camera?.Right ?? Vector3.UnitX;
        Vector3 cameraUp = camera?.Up ?? Vector3.UnitY;

        forward = Normalised(new Vector3(cameraForward.X, 0f, cameraForward.Z));
        if (topDown)
            forward = -cameraForward;
        else if (twoD)
            forward = cameraUp;

        right = new Vector3(cameraRight.X, 0f, cameraRight.Z);
        if (VuvuVevaraz.settingsManager is { } settings && settings.IsInFirstPerson())
            return;
        if (twoD)
            right.Z -= 0.01f;
        else
            right -= forward * 0.01f;
    }

    // A zero-length vector stays zero instead of turning into NaNs.
    private static Vector3 Normalised(Vector3 vector)
    {
        float length = vector.Length();
        return length > 1e-5f ? vector / length : Vector3.Zero;
    }
}
