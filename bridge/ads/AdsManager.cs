using Stage;

namespace Bridge;

/// <summary>
/// The game's side of the publisher's adverts: it keeps the ads configuration (cached in the preferences and
/// refreshed over HTTP), chooses an advert network by weight, asks the host to show adverts, and turns the host's
/// messages into one completion callback per advert. Its object outlives scene loads.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>The preference that caches the last configuration fetched that was newer than the one in use.</summary>
    public const string AdsConfigPrefKey = "PLAYER_PREF_ADS_CONFIG_KEY";

    private readonly AdvertCallbacks _callbacks = new();
    private readonly List<AdsData> _networks = new();
    private readonly List<AdsIds> _candidates = new();

    /// <summary>The HTTP helper the configuration is refreshed with; none means no refresh.</summary>
    public WebRequest? webRequest;

    /// <summary>The game's identifier at the publisher.</summary>
    public string gameId = "";

    /// <summary>The https address of the ads configuration endpoint.</summary>
    public string adsHostUrl = "";

    /// <summary>The distribution channel; may be empty.</summary>
    public string adsChannel = "";

    /// <summary>The configuration in use; the build's default until a cached or fetched one takes over.</summary>
    public AdsConfig? adsConfig;

    /// <summary>The host reported a reward for the current rewarded video.</summary>
    public bool rewardPlayer => _callbacks.RewardPlayer;

    /// <summary>The host reported a click on the current advert.</summary>
    public bool adsClicked => _callbacks.AdsClicked;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;
        KeepAcrossLoads(this);
        StageApp.Current.GetSystem<HostActivity>().MessageReceived += _callbacks.Receive;
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        if (!IsInstance)
            return;
        HostCalls.Call(HostMethods.RemoveSlash);
        Initialize();
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (StageApp.Running?.FindSystem<HostActivity>() is HostActivity activity)
            activity.MessageReceived -= _callbacks.Receive;
        base.OnDestroyed();
    }

    /// <summary>Takes the cached configuration if it is not older than the one in use, refreshes it, then hands it to the host as "initAds".</summary>
    public void Initialize()
    {
        if (adsConfig is null)
        {
            Log.Error("adsConfig is null.", this);
            return;
        }
        LoadLocalConfig();
        CheckUpdateConfig(() =>
        {
            if (this.Exists() && adsConfig is not null)
                HostCalls.Call(HostMethods.InitAds, AdsConfigCheck.Write(adsConfig));
        });
    }

    /// <summary>Uses the cached configuration, unless it fails its checks or the one in use is newer.</summary>
    public void LoadLocalConfig()
    {
        string cached = Prefs.GetString(AdsConfigPrefKey);
        if (cached.Length == 0)
            return;
        if (!AdsConfigCheck.TryRead(cached, out AdsConfig? config, out string problem))
        {
            Log.Warning($"The cached ads configuration was ignored: {problem}.", this);
            return;
        }
        if (adsConfig is not null && config.version < adsConfig.version)
            return;
        adsConfig = config;
    }

    /// <summary>
    /// Asks the configuration endpoint for a newer configuration; one that passes its checks and is newer than the
    /// one in use is cached and used. <paramref name="callback"/> runs in every case, once the answer is in.
    /// </summary>
    public void CheckUpdateConfig(Action? callback)
    {
        if (!webRequest.Exists())
        {
            Run(callback);
            return;
        }
        webRequest.HttpGet(adsHostUrl, ConfigQuery(), reply =>
        {
            AdoptIfNewer(reply);
            Run(callback);
        });
    }

    /// <summary>Hands the configuration in use to the host as "refresh".</summary>
    public void Refresh()
    {
        if (adsConfig is not null)
            HostCalls.Call(HostMethods.Refresh, AdsConfigCheck.Write(adsConfig));
    }

    /// <summary>Shows a banner from a network chosen by weight, unless one is shown already.</summary>
    public void ShowBannerAd(int index)
    {
        if (!HostCalls.HostExists || IsBannerAdShown())
            return;
        if (Choose(Networks(), static d => d.bannerAds) is AdsData network)
        {
            HostCalls.Call(HostMethods.ShowBannerAd, network.key, index);
            ReportShown("Banner");
        }
    }

    /// <summary>Whether the host shows a banner.</summary>
    public bool IsBannerAdShown() => HostCalls.Call(HostMethods.IsBannerAdShown);

    /// <summary>Hides the banner.</summary>
    public void HideBannerAd() => HostCalls.Call(HostMethods.HideBannerAd);

    /// <summary>Whether any network has an interstitial ready.</summary>
    public bool IsInterstitialAdReady(int index) => IsReady(AdvertKind.Interstitial, index);

    /// <summary>
    /// Shows an interstitial from a ready network chosen by weight; <paramref name="callback"/> hears once whether it
    /// was clicked, or false at once when none could be shown.
    /// </summary>
    public void ShowInterstitialAd(Action<bool>? callback, int index) => Show(AdvertKind.Interstitial, callback, index);

    /// <summary>Whether any network has a rewarded video ready.</summary>
    public bool IsRewardedVideoAdReady(int index) => IsReady(AdvertKind.RewardedVideo, index);

    /// <summary>
    /// Shows a rewarded video from a ready network chosen by weight; <paramref name="callback"/> hears once whether
    /// the player earned the reward, or false at once when none could be shown.
    /// </summary>
    public void ShowRewardedVideoAd(Action<bool>? callback, int index) => Show(AdvertKind.RewardedVideo, callback, index);

    /// <summary>Shows a native advert from a network chosen by weight.</summary>
    public void ShowNativeAd(int index)
    {
        if (Choose(Networks(), static d => d.nativeAds) is AdsData network)
            HostCalls.Call(HostMethods.ShowNativeAd, network.key, index);
    }

    /// <summary>Hides the native advert in slot <paramref name="index"/>.</summary>
    public void HideNativeAd(int index) => HostCalls.Call(HostMethods.HideNativeAd, "", index);

    /// <summary>The index of an entry chosen at random by weight among those with identifiers, or −1 for none.</summary>
    public int GetAdsByWeight(List<AdsIds> adsIds)
    {
        int total = TotalWeight(adsIds);
        return PickByWeight(adsIds, total > 0 ? Rng.Range(0, total) : 0);
    }

    /// <summary>The sum of the weights of the entries that have identifiers.</summary>
    internal static int TotalWeight(IReadOnlyList<AdsIds?> adsIds)
    {
        int total = 0;
        foreach (AdsIds? ads in adsIds)
        {
            if (Offers(ads))
                total += Math.Max(0, ads.weight);
        }
        return total;
    }

    /// <summary>The index of the entry whose share of the weights holds <paramref name="draw"/>, or −1.</summary>
    internal static int PickByWeight(IReadOnlyList<AdsIds?> adsIds, int draw)
    {
        int sum = 0;
        for (int i = 0; i < adsIds.Count; i++)
        {
            AdsIds? ads = adsIds[i];
            if (!Offers(ads))
                continue;
            sum += Math.Max(0, ads.weight);
            if (draw < sum)
                return i;
        }
        return -1;
    }

    /// <summary>The query of the configuration request, its values encoded.</summary>
    internal string ConfigQuery()
    {
        string query = "appid=" + Uri.EscapeDataString(gameId ?? "") + "&platform=android";
        return string.IsNullOrEmpty(adsChannel) ? query : query + "&channel=" + Uri.EscapeDataString(adsChannel);
    }

    private static bool Offers([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AdsIds? ads) => ads?.adsIds is { Count: > 0 };

    private void AdoptIfNewer(string? reply)
    {
        if (string.IsNullOrEmpty(reply))
            return;
        if (!AdsConfigCheck.TryRead(reply, out AdsConfig? config, out string problem))
        {
            Log.Warning($"The ads configuration from the network was ignored: {problem}.", this);
            return;
        }
        if (adsConfig is not null && config.version <= adsConfig.version)
            return;
        adsConfig = config;
        Prefs.SetString(AdsConfigPrefKey, AdsConfigCheck.Write(config));
    }

    private void Show(AdvertKind kind, Action<bool>? callback, int index)
    {
        List<AdsData> ready = ReadyNetworks(kind, index);
        if (Choose(ready, kind.Ids) is not AdsData network)
        {
            AdvertCallbacks.Fail(callback);
            return;
        }
        _callbacks.Begin(callback, kind.HasReward);
        HostCalls.Call(kind.ShowMethod, network.key, index);
        ReportShown(kind.AnalyticsType);
    }

    private bool IsReady(AdvertKind kind, int index)
    {
        if (!HostCalls.HostExists)
            return false;
        foreach (AdsData network in Networks())
        {
            if (HostCalls.Call(kind.ReadyMethod, network.key, index))
                return true;
        }
        return false;
    }

    // The networks of the configuration in use, in order (none without one).
    private List<AdsData> Networks()
    {
        _networks.Clear();
        foreach (AdsData? network in adsConfig?.adsDatas ?? [])
        {
            if (network is not null)
                _networks.Add(network);
        }
        return _networks;
    }

    private List<AdsData> ReadyNetworks(AdvertKind kind, int index)
    {
        List<AdsData> networks = Networks();
        if (!HostCalls.HostExists)
            networks.Clear();
        else
            networks.RemoveAll(n => !HostCalls.Call(kind.ReadyMethod, n.key, index));
        return networks;
    }

    // The chosen entry's index is an index into the networks given, so it always names the network it came from.
    private AdsData? Choose(List<AdsData> networks, Func<AdsData, AdsIds?> kind)
    {
        _candidates.Clear();
        foreach (AdsData network in networks)
            _candidates.Add(kind(network) ?? new AdsIds());
        int chosen = GetAdsByWeight(_candidates);
        return chosen < 0 ? null : networks[chosen];
    }

    private static void ReportShown(string adType) =>
        AnalyticsManager.instance?.CustomEvent("adsShow", new Dictionary<string, string> { ["adType"] = adType });

    private void Run(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
