using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The game's ad configuration: one instance, made and set up on first use.</summary>
public sealed class ADS_KV : ADS_KV_Base
{
    private static ADS_KV? _instance;

    static ADS_KV() => CoreServices.RegisterReset(() => _instance = null);

    private ADS_KV()
    {
    }

    public static ADS_KV GI()
    {
        if (_instance is not null) return _instance;
        var kv = new ADS_KV();
        kv.init();
        return _instance = kv;
    }

    /// <summary>Reads the ids and the house network's settings from the data folder's ad settings, when there are any.</summary>
    public void init() => AdsSettings.Apply(this);

    /// <summary>The language table early, so the loading scene can show texts; then the opening text.</summary>
    public override void LoadStart(Action? show_game)
    {
        try
        {
            var lang = MultiLang.GI();
            // Read already by the start, beside the window; read here only when that failed.
            if (lang.m_oData.name_data.Count == 0) lang.initPre();
            CoreBoot.ApplyForced(lang);
        }
        catch (Exception e) when (e is TableLoadException or IOException or System.Text.Json.JsonException)
        {
            G_Fun.PrintError("LoadStart language table: " + e.Message);
        }

        ShowGame(show_game);
    }
}
