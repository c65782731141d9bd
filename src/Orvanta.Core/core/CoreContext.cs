namespace Orvanta.Core;

/// <summary>
/// Core's state of one run in one object: the outside services, the two registries, the start-up
/// manager, the build switches, the current save, and the singletons of the language, the tables
/// and the day loop. Their accessors (<c>GI()</c>, <see cref="GIC"/>, <see cref="GIM"/>,
/// <see cref="CoreServices"/>) read <see cref="Current"/>, so putting all of it back is one
/// assignment (<see cref="CoreServices.ResetAll"/>).
/// </summary>
public sealed class CoreContext
{
    /// <summary>The context every accessor reads.</summary>
    public static CoreContext Current { get; internal set; } = new();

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

    // The current save, the language and the day loop.
    internal SaveData? Save;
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
}
