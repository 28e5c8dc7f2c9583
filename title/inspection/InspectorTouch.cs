using Stage;
using Tale;

namespace Title;

/// <summary>What the two inspectors share: the fading touch mark, and the clue under a tap.</summary>
internal static class InspectorTouch
{
    /// <summary>The tag of an inspected object's clue hotspots.</summary>
    public const string ClueTag = "InspectorClue";

    /// <summary>The mark at <paramref name="pointer"/>: white, faded to 0.6 in 0.1 s, held 0.1 s, faded out in 0.25 s.</summary>
    public static void ShowMark(Image? mark, System.Numerics.Vector2 pointer)
    {
        if (mark is null)
            return;
        mark.Color = new Color(1f, 1f, 1f, 0f);
        mark.Transform.Position = new System.Numerics.Vector3(pointer, 0f);
        TweenSequence.Create()
            .Append(mark.FadeTo(0.6f, 0.1f))
            .AppendInterval(0.1f)
            .Append(mark.FadeTo(0f, 0.25f));
    }

    /// <summary>The clue hotspot under <paramref name="pointer"/>, if the ray from the main camera meets one first.</summary>
    public static Hotspot? ClueAt(System.Numerics.Vector2 pointer)
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return null;
        float length = VuvuVevaraz.settingsManager?.hotspotRaycastLength ?? 100f;
        Ray ray = camera.ScreenPointToRay(new System.Numerics.Vector3(pointer, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, length, Physics.DefaultRaycastLayers))
            return null;
        return hit.Collider.SceneObject.Tag == ClueTag ? hit.Collider.GetComponent<Hotspot>() : null;
    }

    /// <summary>The pointer's screen position, through the player input's readers.</summary>
    public static System.Numerics.Vector2 Pointer => VuvuVevaraz.playerInput?.InputMousePosition(false) ?? Input.MousePosition;
}
