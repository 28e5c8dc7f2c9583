using System.Numerics;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// Turns the inspected object while the primary pointer is held: about the world's downward axis by the rotate input's
/// x, then about its own right axis by its y, <see cref="rotateSpeed"/> degrees per unit. The input comes from
/// <see cref="OnRotateDelegate"/>, which the rotating inspector fills.
/// </summary>
public class CustomDragRotate : Behaviour
{
    /// <summary>The rotation input of all instances; with several handlers, the last one's answer counts.</summary>
    public static event Func<Vector2>? OnRotateDelegate;

    /// <summary>Degrees per unit of input.</summary>
    public float rotateSpeed = 10f;
    /// <summary>The last input read.</summary>
    [NonSerialized] public Vector2 rotateChange;
    /// <summary>Whether the primary pointer went down and has not come up.</summary>
    [NonSerialized] public bool isRotating;
    /// <summary>Whether this is the object being inspected.</summary>
    [NonSerialized] public bool isTheRotateObj;

    private bool _wasHeld;

    /// <summary>Makes this the object being inspected.</summary>
    public void OpenRotate() => isTheRotateObj = true;

    /// <summary>Stops inspecting this object.</summary>
    public void CloseRotate() => isTheRotateObj = false;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!isTheRotateObj)
            return;
        if (VuvuVevaraz.playerInput is not { } input)
            return;
        bool held = input.InputGetMouseButton(0), wasHeld = _wasHeld;
        _wasHeld = held;
        if (input.InputGetMouseButtonDown(0))
            isRotating = true;
        if (wasHeld && !held)
        {
            isRotating = false;
            return;
        }
        if (!isRotating || OnRotateDelegate is not { } read)
            return;
        rotateChange = read();
        Transform.RotateAround(Transform.Position, -Vector3.UnitY, rotateSpeed * rotateChange.X);
        Transform.RotateAround(Transform.Position, Transform.Right, rotateSpeed * rotateChange.Y);
    }
}
