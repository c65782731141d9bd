using Orvanta.Core;

namespace Orvanta.Game.AdNet;

/// <summary>
/// The house ad network: the game's own breaks and banner in place of a third-party SDK. It answers
/// on its own threads after its load delay, like an SDK, and shows only the game's own content.
/// </summary>
public static class HouseAdSdk
{
    public const string Version = "1.0-house";

    /// <summary>Error codes of the loads.</summary>
    public const int ErrorNoFill = 20001;
    public const int ErrorBadSlot = 40006;
    public const int ErrorLoad = 40000;

    private static readonly object Gate = new();
#pragma warning disable RS0030 // the network's own source for which content it shows, as an SDK keeps its own
    private static Random _random = new();
    private static int _pending;

    static HouseAdSdk() => CoreServices.RegisterReset(() =>
    {
        Screen = null;
        Wait = Task.Delay;
        lock (Gate) _random = new Random();
    });
#pragma warning restore RS0030

    /// <summary>How the network waits out its delays: real time, or the frames' time under the harness's fast clock.</summary>
    public static Func<TimeSpan, Task> Wait { get; set; } = Task.Delay;

    /// <summary>The game scene's ad layer, or a test's.</summary>
    public static IHouseAdScreen? Screen { get; set; }

    /// <summary>The settings in force (read at each load).</summary>
    public static HouseAdSettings Settings => AdsSettings.House;

    /// <summary>Sets the network up for an app id; the answer comes on the network's thread.</summary>
    public static void Init(string appId, string appName, Action<bool, string> cb)
    {
        var ok = !string.IsNullOrEmpty(appId);
        Post(() => cb(ok, ok ? $"house network ready for {appName} ({appId})" : "no app id is set"), 0);
    }

    public static HouseAdNative CreateAdNative() => new();

    /// <summary>Answers posted and not yet delivered.</summary>
    public static int PendingCount => Volatile.Read(ref _pending);

    /// <summary>The next content to show.</summary>
    public static HouseAdContent NextContent()
    {
        lock (Gate) return HouseAdContent.Pick(_random);
    }

    /// <summary>Uses a seeded source for the content (tests).</summary>
    public static void SeedContent(int seed)
    {
#pragma warning disable RS0030 // a test's seeded content order
        lock (Gate) _random = new Random(seed);
#pragma warning restore RS0030
    }

    /// <summary>Runs <paramref name="action"/> on a worker thread after <paramref name="seconds"/>.</summary>
    public static void Post(Action action, double seconds)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0, seconds));
        Interlocked.Increment(ref _pending);
        _ = Task.Run(async () =>
        {
            try
            {
                if (delay > TimeSpan.Zero) await Wait(delay).ConfigureAwait(false);
                action();
            }
            catch (Exception e)
            {
                G_Fun.PrintError("House ad network: " + e.Message);
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        });
    }
}
