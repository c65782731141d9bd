using System.Globalization;
using System.Text.Json;
using Orvanta.Core;
using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>
/// The ad settings of this run: the file "ads.json" of the data folder (ids, test switch, the house
/// network's behaviour), then the command line's --house-ads over the house network's part.
/// </summary>
public static class AdsSettings
{
    public const string FileName = "ads.json";

    private static HouseAdSettings _house = new();

    static AdsSettings() => CoreServices.RegisterReset(() =>
    {
        _house = new HouseAdSettings();
        CommandLine = null;
        Folder = null;
    });

    /// <summary>The --house-ads value of this run, or null.</summary>
    public static string? CommandLine { get; set; }

    /// <summary>Where the file is looked for; null: the game's data folder.</summary>
    public static string? Folder { get; set; }

    /// <summary>The house network's settings in force.</summary>
    public static HouseAdSettings House
    {
        get
        {
            ADS_KV.GI();
            return _house;
        }
    }

    /// <summary>The network is switched off for this run (the reachability check says so).</summary>
    public static bool Offline => House.offline;

    /// <summary>Fills <paramref name="kv"/> and the house settings from the file and the command line.</summary>
    public static void Apply(ADS_KV_Base kv)
    {
        var house = new HouseAdSettings();
        if (ReadFile() is { } f)
        {
            if (f.house is not null) house = f.house;
            kv.game_name = f.game_name ?? kv.game_name;
            kv.isTest = f.isTest ?? kv.isTest;
            kv.primary_android = f.primary_android ?? kv.primary_android;
            kv.primary_ios = f.primary_ios ?? kv.primary_ios;
            kv.second_android = f.second_android ?? kv.second_android;
            kv.second_ios = f.second_ios ?? kv.second_ios;
            kv.reserve_a_android = f.reserve_a_android ?? kv.reserve_a_android;
            kv.reserve_a_ios = f.reserve_a_ios ?? kv.reserve_a_ios;
            kv.reserve_b_android = f.reserve_b_android ?? kv.reserve_b_android;
            kv.reserve_b_ios = f.reserve_b_ios ?? kv.reserve_b_ios;
        }

        if (CommandLine is { } setting) ApplySwitch(house, setting);
        _house = house;
    }

    private static AdsSettingsFile? ReadFile()
    {
        var folder = Folder ?? PlatformServices.Current?.Folders.PersistentData;
        if (folder is null) return null;
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<AdsSettingsFile>(SafeRead.Text(path, SafeRead.MaxSmallFileBytes), new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // The file stays as it is; the defaults serve this run.
            G_Fun.PrintError($"{FileName}: field {e.Path ?? "?"} (line {e.LineNumber + 1}): {e.Message} - the ad settings keep their defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            G_Fun.PrintError($"{FileName}: cannot be read: {e.Message}");
        }

        return null;
    }

    /// <summary>
    /// Applies "delay=SECONDS", "fill", "nofill", "error=TEXT", "offline", "online" and "break=SECONDS",
    /// separated by commas; throws <see cref="ArgumentException"/> naming a wrong part.
    /// </summary>
    public static void ApplySwitch(HouseAdSettings s, string setting)
    {
        foreach (var raw in setting.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var cut = raw.IndexOf('=');
            var key = (cut < 0 ? raw : raw[..cut]).ToLowerInvariant();
            var value = cut < 0 ? null : raw[(cut + 1)..];
            switch (key)
            {
                case "delay" when Seconds(value) is { } d:
                    s.load_delay = d;
                    break;
                case "break" when Seconds(value) is { } b && b >= 1:
                    s.break_seconds = (int)b;
                    break;
                case "fill" when value is null:
                    s.no_fill = false;
                    s.load_error = null;
                    break;
                case "nofill" when value is null:
                    s.no_fill = true;
                    break;
                case "error" when !string.IsNullOrEmpty(value):
                    s.load_error = value;
                    break;
                case "offline" when value is null:
                    s.offline = true;
                    break;
                case "online" when value is null:
                    s.offline = false;
                    break;
                default:
                    throw new ArgumentException($"--house-ads: '{raw}' is not one of delay=SECONDS, break=SECONDS, fill, nofill, error=TEXT, offline, online");
            }
        }
    }

    private static double? Seconds(string? value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && d >= 0 && d <= 600 ? d : null;
}
