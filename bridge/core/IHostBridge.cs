namespace Bridge;

/// <summary>
/// The host activity that shows adverts, collects analytics and runs the age check. The bridge calls its methods by
/// name (<see cref="HostMethods"/>) and collects its messages (<see cref="HostMessages"/>) once per frame on the main
/// thread; messages reach the managers only this way.
/// </summary>
public interface IHostBridge
{
    /// <summary>Calls the host method <paramref name="method"/>; its answer for the methods that answer yes or no, false for the others.</summary>
    bool Call(string method, params ReadOnlySpan<HostArgument> arguments);

    /// <summary>Adds the messages the host has sent since it was last asked to <paramref name="messages"/>, oldest first.</summary>
    void TakeMessages(List<HostMessage> messages);
}
