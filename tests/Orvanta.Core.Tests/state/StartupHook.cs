using Orvanta.Core;

/// <summary>
/// Lets the test assembly run as a child process that saves in a loop until it is killed
/// (started with DOTNET_STARTUP_HOOKS pointing at this assembly). The runtime looks for this
/// exact type name without a namespace; without the environment variable below it does nothing.
/// </summary>
internal static class StartupHook
{
    public const string LoopDirVariable = "ORVANTA_SAVE_LOOP_DIR";

    /// <summary>Set to "1" to save through the background writer, as the game does.</summary>
    public const string BackgroundVariable = "ORVANTA_SAVE_LOOP_BACKGROUND";

    public const string SettingsFile = "settings.json";

    /// <summary>The child never outlives this, even when nobody kills it.</summary>
    public static readonly TimeSpan MaxLifetime = TimeSpan.FromMinutes(2);

    public static void Initialize()
    {
        var dir = Environment.GetEnvironmentVariable(LoopDirVariable);
        if (string.IsNullOrEmpty(dir))
        {
            return;
        }

        // The test keeps our standard input open; when it dies without killing us, the pipe
        // closes and we stop instead of saving for ever.
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            Environment.Exit(3);
        })
        { IsBackground = true }.Start();

        CoreServices.Data = new DirectoryDataFolder(dir);
        CoreServices.Store = new FileIntStore(Path.Combine(dir, SettingsFile));
        G_Fun.SetPrint(false);
        SaveData.UseBackgroundWriter(Environment.GetEnvironmentVariable(BackgroundVariable) == "1");
        var pd = new MP_Data();
        pd.init();
        new SaveData().InitSD(pd);
        var end = Environment.TickCount64 + (long)MaxLifetime.TotalMilliseconds;
        for (var i = 1; Environment.TickCount64 < end; i++)
        {
            pd.SetDicNum("金钱", i);
            // A changing length, so that a torn write would show as a truncated file.
            pd.SetN(false, new string('字', i % 700));
            SaveData.Save(null, null, false);
            // The settings store is written in the same loop, so a kill can also tear one of its writes.
            CoreServices.Store.SetInt(StoredSettings.Score, i);
        }

        Environment.Exit(4);
    }
}
