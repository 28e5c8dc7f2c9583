namespace Stage;

public sealed partial class PhysicsWorld
{
    private void Step2D(float step) { _ = step; }

    private void Dispatch2D() { }
}
