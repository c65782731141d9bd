using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>
/// One headless run of the game: content, a temporary data folder, a seeded random source and
/// the real start-up sequence. Disposing puts every class-wide state back and deletes the folder.
/// </summary>
public sealed class SimSession : IDisposable
{
    private static readonly Lazy<string> Scratch = new(FindScratch);

    private readonly string _data;

    public SimSession(string content, int seed, ILogSink log)
    {
        _data = ScratchFolders.Make(Scratch.Value, "orvanta-sim");
        // A process that exits mid-life (a worker past its stop deadline) still takes its folder with it.
        AppDomain.CurrentDomain.ProcessExit += DeleteData;
        SimServices.Install(content, _data, seed, log);
        SaveData.UseBackgroundWriter(true);
        SaveData.KeepFileImage = true;
        Answerer = new HeadlessEventWindow();
        GIC.G<ClientFun>().EventWindow = Answerer;
    }

    public HeadlessEventWindow Answerer { get; }

    /// <summary>Where the data folders go: memory-backed when the machine has one, as each save is flushed to disk.</summary>
    public static string ScratchRoot => Scratch.Value;

    public static string DefaultContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The game's start-up: every table, the language table, a new life, the linking pass.</summary>
    public void Start() => Manage.GI().init();

    /// <summary>A new life, as character creation makes it: a rolled character from day one.</summary>
    public static void NewLife()
    {
        new SaveData().InitSD(null);
        var client = GIC.G<ClientFun>();
        client.full_exp.Clear();
        client.nowWeekT = -1;
        client.ResetAction();
    }

    public void Dispose()
    {
        GIC.G<ClientFun>().EventWindow = null;
        SaveData.UseBackgroundWriter(false);
        CoreServices.ResetAll();
        AppDomain.CurrentDomain.ProcessExit -= DeleteData;
        DeleteData(null, EventArgs.Empty);
    }

    private void DeleteData(object? sender, EventArgs e)
    {
        try
        {
            if (Directory.Exists(_data))
                Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static string FindScratch()
    {
        const string shm = "/dev/shm";
        if (OperatingSystem.IsLinux() && Directory.Exists(shm))
        {
            var probe = Path.Combine(shm, "orvanta-sim-probe-" + Guid.NewGuid().ToString("N"));
            try
            {
                File.WriteAllBytes(probe, [1]);
                File.Delete(probe);
                return shm;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return Path.GetTempPath();
    }
}
