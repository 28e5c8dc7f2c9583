using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Bridge;

/// <summary>
/// Reads an ads configuration from text that came from outside (the network, the preference store) and checks it
/// before anything caches it or hands it to the host: the shape, the kinds of values and the sizes.
/// </summary>
internal static class AdsConfigCheck
{
    /// <summary>The longest configuration text read.</summary>
    public const int MaxTextLength = 64 * 1024;

    /// <summary>The most advert networks a configuration may list.</summary>
    public const int MaxNetworks = 16;

    /// <summary>The most advert identifiers of one kind a network may list.</summary>
    public const int MaxIdsPerKind = 32;

    /// <summary>The longest key, app identifier or advert identifier.</summary>
    public const int MaxNameLength = 256;

    /// <summary>The highest weight of a network.</summary>
    public const int MaxWeight = 1_000_000;

    /// <summary>The configuration as compact JSON, its fields in order.</summary>
    public static string Write(AdsConfig config) => JsonSerializer.Serialize(config, BridgeJson.Default.AdsConfig);

    /// <summary>The configuration in <paramref name="text"/> when it is one that passes every check; otherwise why not.</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out AdsConfig? config, out string problem)
    {
        config = null;
        if (text.Length > MaxTextLength)
        {
            problem = $"it is longer than {MaxTextLength} characters";
            return false;
        }
        AdsConfig? read;
        try
        {
            read = JsonSerializer.Deserialize(text, BridgeJson.Default.AdsConfig);
        }
        catch (JsonException e)
        {
            problem = $"it is not an ads configuration ({e.Message})";
            return false;
        }
        problem = read is null ? "it is null" : Check(read) ?? "";
        if (read is null || problem.Length > 0)
            return false;
        config = read;
        return true;
    }

    private static string? Check(AdsConfig config)
    {
        if (config.adsDatas is null)
            return "\"adsDatas\" is null";
        if (config.adsDatas.Count > MaxNetworks)
            return $"it lists more than {MaxNetworks} networks";
        foreach (AdsData? network in config.adsDatas)
        {
            if (network is null)
                return "a network is null";
            string? problem = CheckName(network.key, "a network key", allowEmpty: false)
                ?? CheckName(network.appid, $"the app identifier of \"{network.key}\"", allowEmpty: true)
                ?? CheckKind(network.bannerAds, network.key, "bannerAds")
                ?? CheckKind(network.interstitialAds, network.key, "interstitialAds")
                ?? CheckKind(network.rewardedVideoAds, network.key, "rewardedVideoAds")
                ?? CheckKind(network.nativeAds, network.key, "nativeAds")
                ?? CheckKind(network.splashAds, network.key, "splashAds");
            if (problem is not null)
                return problem;
        }
        return null;
    }

    private static string? CheckKind(AdsIds? ads, string network, string kind)
    {
        if (ads is null)
            return $"\"{kind}\" of \"{network}\" is null";
        if (ads.weight is < 0 or > MaxWeight)
            return $"the weight of \"{kind}\" of \"{network}\" is not between 0 and {MaxWeight}";
        if (ads.adsIds is null)
            return $"the identifiers of \"{kind}\" of \"{network}\" are null";
        if (ads.adsIds.Count > MaxIdsPerKind)
            return $"\"{kind}\" of \"{network}\" lists more than {MaxIdsPerKind} identifiers";
        foreach (string? id in ads.adsIds)
        {
            if (CheckName(id, $"an identifier of \"{kind}\" of \"{network}\"", allowEmpty: false) is string problem)
                return problem;
        }
        return null;
    }

    private static string? CheckName(string? name, string what, bool allowEmpty)
    {
        if (name is null || (!allowEmpty && name.Length == 0))
            return $"{what} is missing";
        if (name.Length > MaxNameLength)
            return $"{what} is longer than {MaxNameLength} characters";
        if (name.Any(char.IsControl))
            return $"{what} holds control characters";
        return null;
    }
}
