using System.Text.Json.Serialization;

namespace Bridge;

/// <summary>The ads configuration: which advert networks exist, with their advert identifiers and weights.</summary>
public sealed class AdsConfig
{
    /// <summary>A newer configuration has a higher number.</summary>
    [JsonRequired]
    public int version;

    /// <summary>One entry per advert network, in the order they are asked.</summary>
    [JsonRequired]
    public List<AdsData> adsDatas = new();
}
