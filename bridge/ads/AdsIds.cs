using System.Text.Json.Serialization;

namespace Bridge;

/// <summary>A network's adverts of one kind and its share when one network is chosen for that kind.</summary>
public sealed class AdsIds
{
    /// <summary>The network's share when choosing.</summary>
    [JsonRequired]
    public int weight;

    /// <summary>The network's advert identifiers of this kind; empty when it does not offer the kind.</summary>
    [JsonRequired]
    public List<string> adsIds = new();
}
