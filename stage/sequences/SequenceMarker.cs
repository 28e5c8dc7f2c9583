namespace Stage;

/// <summary>A moment on a <see cref="SignalTrack"/> that sends a message by name to the track's bound object.</summary>
public sealed class SequenceMarker
{
    /// <summary>When the message is sent, in seconds from the start of the sequence.</summary>
    public double Time;

    /// <summary>The name of the method called on the bound object's components (see <see cref="SceneObject.SendMessage"/>).</summary>
    public string Message = "";
}
