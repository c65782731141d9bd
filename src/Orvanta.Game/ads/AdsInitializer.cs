using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The second ad service: set up once when it is listed, and never asked to show anything.</summary>
public sealed class AdsInitializer
{
    private static AdsInitializer? _instance;

    static AdsInitializer() => CoreServices.RegisterReset(() => _instance = null);

    /// <summary>The game id it was set up with.</summary>
    public string GameId { get; }

    public bool TestMode { get; }

    public bool EnablePerPlacementLoad { get; }

    private AdsInitializer(ADS_KV_Base kv)
    {
        // A desktop build is never an iOS device: the Android id is the one used.
        GameId = (OperatingSystem.IsIOS() ? kv.second_ios : kv.second_android).app_id;
        TestMode = false;
        EnablePerPlacementLoad = true;
        if (string.IsNullOrEmpty(GameId)) OnInitializationFailed("NOT_INITIALIZED", "no game id is set");
        else OnInitializationComplete();
    }

    public static AdsInitializer GI() => _instance ??= new AdsInitializer(ADS_KV.GI());

    public void OnInitializationComplete() => G_Fun.Print("AdsInitializer initialization complete " + GameId, "ads", G_Fun.ColGreen);

    public void OnInitializationFailed(string error, string message) =>
        G_Fun.Print($"AdsInitializer initialization failed: {error} - {message}", "ads", G_Fun.ColRed);
}
