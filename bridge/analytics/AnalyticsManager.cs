using System.Text.Json;
using Stage;

namespace Bridge;

/// <summary>Passes analytics events and the begin, completion and failure of missions to the host activity.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsInstance)
            KeepAcrossLoads(this);
    }

    /// <summary>Sends the event <paramref name="eventId"/> with its pairs, in the dictionary's order, as compact JSON.</summary>
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string> eventData)
    {
        if (!HostCalls.HostExists)
            return;
        var payload = new EventData();
        foreach ((string key, string value) in eventData)
            payload.eventData.Add(new EventDataPair { key = key, value = value });
        HostCalls.Call(HostMethods.CustomEvent, eventId, JsonSerializer.Serialize(payload, BridgeJson.Default.EventData));
    }

    /// <summary>Tells the host that the mission <paramref name="missionId"/> began.</summary>
    public void MissionBegin(string missionId) => HostCalls.Call(HostMethods.MissionBegin, missionId);

    /// <summary>Tells the host that the mission <paramref name="missionId"/> was completed.</summary>
    public void MissionComplete(string missionId) => HostCalls.Call(HostMethods.MissionComplete, missionId);

    /// <summary>Tells the host that the mission <paramref name="missionId"/> failed, and why.</summary>
    public void MissionFail(string missionId, string reason) => HostCalls.Call(HostMethods.MissionFail, missionId, reason);
}
