using Orvanta.Core;

/// <summary>
/// Lets the test assembly run as a child process that saves in a loop until it is killed
/// (started with DOTNET_STARTUP_HOOKS pointing at this assembly). The runtime looks for this
/// exact type name without a namespace; without the environment variable below it does nothing.
/// </summary>
internal static class StartupHook
{
    public const string LoopDirVariable = "ORVANTA_SAVE_LOOP_DIR";

    public static void Initialize()
    {
        var dir = Environment.GetEnvironmentVariable(LoopDirVariable);
        if (string.IsNullOrEmpty(dir))
        {
            return;
        }

        CoreServices.Data = new DirectoryDataFolder(dir);
        G_Fun.SetPrint(false);
        var pd = new MP_Data();
        pd.init();
        new SaveData().InitSD(pd);
        for (var i = 1; ; i++)
        {
            pd.SetDicNum("金钱", i);
            // A changing length, so that a torn write would show as a truncated file.
            pd.SetN(false, new string('字', i % 700));
            SaveData.Save(null, null, false);
        }
    }
}
