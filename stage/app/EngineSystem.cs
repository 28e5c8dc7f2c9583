namespace Stage;

/// <summary>
/// A subsystem of Stage (physics, input, audio, animation, drawing, ...) that takes part in the frame at fixed points.
/// One instance of each kind lives in an app, made on first use through <see cref="StageApp.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>The app the system belongs to.</summary>
    public StageApp App { get; internal set; } = null!;

    /// <summary>Lower values take their turn first at each point of the frame.</summary>
    public virtual int Order => 0;

    /// <summary>At the start of a frame, after the clocks advance (input is polled here).</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>On each physics step, after the components' <c>OnPhysicsStep</c> (simulation).</summary>
    protected internal virtual void PhysicsStep(float step) { }

    /// <summary>On each physics step, once every system has simulated: contact callbacks, so they see every world moved.</summary>
    protected internal virtual void EndPhysicsStep() { }

    /// <summary>After the frame's routines: animation, tweens and sequences.</summary>
    protected internal virtual void Animate() { }

    /// <summary>After the late frame: rendering of the scenes.</summary>
    protected internal virtual void Render() { }

    /// <summary>Before each immediate-mode drawing pass.</summary>
    protected internal virtual void BeginGuiPass(int pass) { }

    /// <summary>After each immediate-mode drawing pass.</summary>
    protected internal virtual void EndGuiPass(int pass) { }

    /// <summary>At the end of the frame, after the end-of-frame routines (screen capture happens here).</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>When the app shuts down.</summary>
    protected internal virtual void Shutdown() { }
}
