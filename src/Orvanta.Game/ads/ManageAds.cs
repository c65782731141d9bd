using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// Every advertisement goes through here: one request at a time, the screen's touch input off while
/// it is pending, three seconds for the network to have one ready, exactly one result on the main
/// thread, and the next one prepared. Also the banner and its removal.
/// </summary>
public sealed partial class ManageAds : Component, IGimComponent
{
    /// <summary>Seconds a request waits before it asks the networks to show.</summary>
    public const float ShowDelay = 3f;

    /// <summary>Seconds between the banner removal's attempts.</summary>
    public const float BannerRemoveInterval = 2f;

    private static ManageAds? m_sManageAds;

    public bool isLoad;
    public Action<bool>? m_oEndCB;
    public AdsPlacementE m_ePlace;
    public bool isReset;
    public string? ads_type;
    public int LastDT;

    private TimerHandle? _showTimer;
    private TimerHandle? _removeBanner;
    private InputSystem? _inputOff;
    private int _mainThread;

    /// <summary>Whether the device has a network (the platform service); tests put their own.</summary>
    public static Func<NetworkReachability> Reachability = DeviceReachability;

    /// <summary>The primary network's adapter; tests put a fake.</summary>
    public static Func<IPrimaryNet> Primary = DefaultPrimary;

    static ManageAds() => CoreServices.RegisterReset(() =>
    {
        m_sManageAds = null;
        Reachability = DeviceReachability;
        Primary = DefaultPrimary;
    });

    private static NetworkReachability DeviceReachability() =>
        AdsSettings.Offline ? NetworkReachability.NotReachable
        : PlatformServices.Current?.InternetReachability ?? Engine.Reachability.Current;

    private static IPrimaryNet DefaultPrimary() => PrimaryNetAds.GI();

    public static ManageAds? GI() => m_sManageAds is { IsDestroyed: false } m ? m : null;

    private static ADS_KV KV => ADS_KV.GI();

    /// <summary>Adds the manager to a node of the scene and makes it the class-wide one at once.</summary>
    public static ManageAds Create(Node parent)
    {
        var m = new Node("ManageAds", parent).AddComponent<ManageAds>();
        m.Remember();
        return m;
    }

    protected override void Awake() => Remember();

    protected override void Start() => Remember();

    private void Remember()
    {
        m_sManageAds = this;
        _mainThread = Environment.CurrentManagedThreadId;
        GIM.Register(this);
        CharacterManage.BannerWanted -= OnBannerWanted;
        CharacterManage.BannerWanted += OnBannerWanted;
    }

    /// <summary>A quiet moment of the main screen: the banner, removed shortly after it shows, with no slides.</summary>
    private void OnBannerWanted()
    {
        // Only the scene's live manager answers, not one left from an earlier scene.
        if (GI() == this) LoadBanner(true, -1);
    }

    protected override void OnDestroy()
    {
        CharacterManage.BannerWanted -= OnBannerWanted;
        // A scene that ends with a request pending must not leave the next one without input.
        SetInput(true);
        GIM.Unregister(this);
        if (m_sManageAds == this) m_sManageAds = null;
    }

    /// <summary>Asks for one advertisement; <paramref name="a"/> gets the result once on the main thread, unless refused at once.</summary>
    public void LoadAds(bool _isReset, string? type, Action<bool>? a, AdsPlacementE e, Func<bool>? skip_a)
    {
        if (Reachability() == NetworkReachability.NotReachable)
        {
            KV.ShowCenter(ADS_KV_Base.NoNetworkMsg);
            return;
        }

        KV.ShowCenter(ADS_KV_Base.LoadingMsg);
        if (isLoad) return;
        SetInput(false);
        m_ePlace = e;
        isReset = _isReset;
        ads_type = type;
        m_oEndCB = a;
        isLoad = true;
        PreloadAllAds();
        if ((skip_a is not null && skip_a()) || KV.isTest)
        {
            ShowAdsEnd(true);
            return;
        }

        _showTimer?.Cancel();
        _showTimer = Invoke(ShowDelay, ShowAds4Delay);
    }

    public void PreloadAllAds()
    {
        foreach (var s in KV.ads_list.ToArray()) PreloadAds(s);
    }

    public void PreloadAds(AdsE s)
    {
        G_Fun.Print("PreloadAds " + s + " " + m_ePlace, "ads");
        if (s != AdsE.PrimaryNet) return;
        switch (m_ePlace)
        {
            case AdsPlacementE.激励视频:
                Primary().LoadRewardAd();
                break;
            case AdsPlacementE.全屏广告:
                Primary().LoadExpressFullScreenVideoAd();
                break;
        }
    }

    /// <summary>Three seconds after the request: the first network that has one shows it, else the request fails.</summary>
    public void ShowAds4Delay()
    {
        _showTimer = null;
        foreach (var s in KV.ads_list.ToArray())
        {
            if (OnlyShowAds(s)) return;
        }

        isLoad = false;
        KV.ShowCenter(ADS_KV_Base.NoAdMsg);
        KV.ShowCenter(ADS_KV_Base.RestartMsg);
        ShowAdsEnd(false);
    }

    public bool OnlyShowAds(AdsE s)
    {
        if (s != AdsE.PrimaryNet) return false;
        return m_ePlace switch
        {
            AdsPlacementE.激励视频 => Primary().ShowRewardAd(),
            AdsPlacementE.全屏广告 => Primary().ShowExpressFullScreenVideoAd(),
            _ => false,
        };
    }

    /// <summary>Any thread: an advertisement ended (<paramref name="b"/> true: the reward is due).</summary>
    public void ShowAdsEnd(bool b)
    {
        G_Fun.Print("ShowAdsEnd4MainThread", "ads");
        Loom.QueueOnMainThread(() => ShowAdsEnd4MainThread(b));
    }

    public void ShowAdsEnd4MainThread(bool b)
    {
        LastDT = G_Fun.getNowTimeInt();
        isReset = false;
        var cb = m_oEndCB;
        m_oEndCB = null;
        try
        {
            cb?.Invoke(b);
        }
        finally
        {
            isLoad = false;
            if (!IsDestroyed) PreloadAllAds();
            SetInput(true);
        }
    }

    /// <summary>Any thread: an advertisement started showing.</summary>
    public void CancelCheckAD() => G_Fun.Print("CancelCheckAD", "ads");

    public void LoadAdsFailed(AdsE s, string msg) => G_Fun.Print("LoadAdsFailed " + s + " " + msg, "ads", G_Fun.ColRed);

    public void PreloadAdEnd(AdsE s, bool isUnCheck) => G_Fun.Print("PreloadAdEnd " + s, "ads", G_Fun.ColGreen);

    /// <summary>The banner, from the primary network when it is in use.</summary>
    public bool LoadBanner(bool _isAutoCloseBanner, int _lunbo)
    {
        if (!KV.ads_list.Contains(AdsE.PrimaryNet)) return false;
        return Primary().LoadExpressBannerAd(_isAutoCloseBanner, _lunbo);
    }

    /// <summary>Any thread: starts (again) removing the banner every two seconds.</summary>
    public void Dispose4Time()
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
        {
            Loom.QueueOnMainThread(Dispose4Time);
            return;
        }

        if (IsDestroyed || Scene is null) return;
        _removeBanner?.Cancel();
        _removeBanner = InvokeRepeating(BannerRemoveInterval, BannerRemoveInterval, Dispose4Time2);
    }

    public void Dispose4Time2()
    {
        try
        {
            Primary().Dispose4Time();
        }
        catch (Exception e)
        {
            G_Fun.Print("Dispose4Time2 " + e.Message, "ads");
        }
    }

    /// <summary>The main screen's touch and mouse input, off while an advertisement is pending.</summary>
    private void SetInput(bool on)
    {
        if (on)
        {
            if (_inputOff is not null) _inputOff.Enabled = true;
            _inputOff = null;
            return;
        }

        if (_inputOff is not null || Scene?.Input is not { } input) return;
        _inputOff = input;
        input.Enabled = false;
    }
}
