namespace Orvanta.Core;

/// <summary>
/// Core's state of one run in one object: the outside services, the two registries, the start-up
/// manager, the build switches, the current save, and the singletons of the language, the tables
/// and the day loop. Their accessors (<c>GI()</c>, <see cref="GIC"/>, <see cref="GIM"/>,
/// <see cref="CoreServices"/>) read <see cref="Current"/>, so putting all of it back is one
/// assignment (<see cref="CoreServices.ResetAll"/>).
/// <para>
/// The game's main thread and whatever it starts share one context. A thread or an async flow can
/// own one instead (<see cref="Own()"/>): everything it then runs and starts — tasks, threads, the
/// save writer — reads that one, so lives and tests run side by side in one process.
/// </para>
/// </summary>
public sealed class CoreContext
{
    private static CoreContext _shared = new();

    // The flow's own context; the handler mirrors it into a thread-static on every switch, so a read
    // costs one thread-static load instead of a walk of the execution context.
    private static readonly AsyncLocal<CoreContext?> Flow = new(static e => _flowMirror = e.CurrentValue);

    [ThreadStatic]
    private static CoreContext? _flowMirror;

    // Until some flow owns a context (the game, a Sim process) a read is one plain static load: the
    // day loop reads the context hundreds of times a day.
    private static bool _anyOwned;

    /// <summary>The context every accessor reads: the flow's own, else the process's shared one.</summary>
    public static CoreContext Current
    {
        get => _anyOwned ? _flowMirror ?? Unowned() : _shared;
        internal set
        {
            if (_flowMirror is not null || OwnByDefault)
            {
                Flow.Value = value;
            }
            else
            {
                _shared = value;
            }
        }
    }

    /// <summary>
    /// When on, a flow that has no context of its own gets a fresh one on its first read instead of
    /// the shared one (test assemblies that run tests side by side turn it on once).
    /// </summary>
    public static bool OwnByDefault
    {
        get => _ownByDefault;
        set => (_ownByDefault, _anyOwned) = (value, _anyOwned || value);
    }

    private static bool _ownByDefault;

    /// <summary>True when the calling thread or async flow runs on a context of its own.</summary>
    public static bool IsOwned => _flowMirror is not null;

    /// <summary>
    /// Gives the calling thread (or async flow) a fresh context of its own and returns it: what runs
    /// after it on this flow, and every task and thread started from it, reads that context.
    /// </summary>
    public static CoreContext Own() => Own(new CoreContext());

    /// <summary>Runs the calling flow on <paramref name="context"/> from here on.</summary>
    public static CoreContext Own(CoreContext context)
    {
        _anyOwned = true;
        Flow.Value = context;
        return context;
    }

    private static CoreContext Unowned() => OwnByDefault ? Own() : _shared;

    /// <summary>What a context leaves running when it is replaced: the save writer's worker.</summary>
    internal void Retire() => SaveFiles.Writer.Dispose();

    // The six seams (CoreServices).
    internal IAssetReader? Assets;
    internal IDataFolder? Data;
    internal IIntStore? Store;
    internal IRandomSource? Random;
    internal IClock? Clock;
    internal ILogSink? Log;

    // The registries: plain singletons by full type name (GIC), screen components by type name (GIM).
    internal readonly object GicGate = new();
    internal readonly Dictionary<string, object> Gic = [];
    internal readonly Dictionary<string, object> Gim = [];

    // Start-up and the build switches.
    internal Manage? Manage;
    internal ManageSave Sa = new();
    internal bool TablesLoaded;
    internal Game_KV? GameKv;
    internal string ServerHost = Game_KV.DefaultServerHost;
    internal string ChatGroup = Game_KV.DefaultChatGroup;
    internal string StorePage = Game_KV.DefaultStorePage;
    internal KV? Kv;
    internal volatile bool IsPrint = true;

    // The current save, its file side and whether it reached the disk; the files set aside this run.
    internal SaveData? Save;
    internal readonly SaveHealthState Health;
    internal readonly SaveFileSide SaveFiles;
    internal Action<string>? SaveStepDone;
    internal readonly FileNoticeList Notices = new();
    internal Chronicle? Chronicle;
    internal string? DeviceId;

    // The language and the day loop.
    internal string? SystemLanguage;
    internal MultiLang? MultiLang;
    internal MaTime? MaTime;

    // Tables the rules read on every evaluation (Tbl), fetched once per context.
    internal JobTypeData? JobTypes;
    internal TouXiangD? Portraits;
    internal ExpData? Exp;
    internal PracticeData? Practice;
    internal PropertyData? Property;
    internal PD_Buff? Buff;
    internal EventG? Event;
    internal EventCondiG? Condi;
    internal ClientFun? Client;
    internal Cal_Reward? Reward;
    internal BeginXXYD? Guide;

    public CoreContext()
    {
        Health = new SaveHealthState();
        SaveFiles = new SaveFileSide(Health);
    }
}
