namespace Orvanta.Core;

public sealed partial class Manage
{
    /// <summary>The tables in the order start-up loads them; the language table comes last, after all game tables.</summary>
    public static IReadOnlyList<StartupTable> StartupTables { get; } =
    [
        new(ExpData.FileName, () => GIC.G<ExpData>().Init(), () => GIC.G<ExpData>().getDic().Count),
        new(JobTypeData.FileName, () => JobTypeData.GI().Init(), () => JobTypeData.GI().getDic().Count),
        new(PracticeData.FileName, () => GIC.G<PracticeData>().Init(), () => GIC.G<PracticeData>().getDic().Count),
        new(PropertyData.FileName, () => GIC.G<PropertyData>().Init(), () => GIC.G<PropertyData>().getDic().Count),
        new(PD_Buff.FileName, () => GIC.G<PD_Buff>().Init(), () => GIC.G<PD_Buff>().getDic().Count),
        new(PD_Init.FileName, () => GIC.G<PD_Init>().Init(), () => GIC.G<PD_Init>().getDic().Count),
        new(EventG.FileName, () => GIC.G<EventG>().Init(), () => GIC.G<EventG>().getDic().Count),
        new(EventCondiG.FileName, () => GIC.G<EventCondiG>().Init(), () => GIC.G<EventCondiG>().getDic().Count),
        new(TouXiangD.FileName, () => TouXiangD.GI().Init(), () => TouXiangD.GI().getD().Count),
        new(MultiLang.FileName, () => MultiLang.GI().init(), () => MultiLang.GI().m_oData.name_data.Count),
    ];

    /// <summary>The tables of what outlives a life, loaded after the others (a file not shipped is an empty table).</summary>
    public static IReadOnlyList<StartupTable> LifeTables { get; } =
    [
        new(LegacyData.FileName, () => GIC.G<LegacyData>().Init(), () => GIC.G<LegacyData>().getDic().Count),
        new(LifeEndingData.FileName, () => GIC.G<LifeEndingData>().Init(), () => GIC.G<LifeEndingData>().getDic().Count),
        new(LifeTitleData.FileName, () => GIC.G<LifeTitleData>().Init(), () => GIC.G<LifeTitleData>().getDic().Count),
        new(AchievementData.FileName, () => GIC.G<AchievementData>().Init(), () => GIC.G<AchievementData>().getDic().Count),
    ];

    /// <summary>
    /// The whole start-up sequence: folders, every table, the language table, the save (or a new
    /// life), the linking pass. A table that fails stops it here with its error, logged once,
    /// and <see cref="isInitEnd"/> stays false.
    /// </summary>
    public void init()
    {
        isInitEnd = false;
        TablesLoaded = false;
        try
        {
            m_sSa.m_sAssetsPath = CoreServices.Assets.RootPath;
            foreach (var table in StartupTables)
            {
                table.Load();
            }

            foreach (var table in LifeTables)
            {
                table.Load();
            }

            TableRefusals.Check();
            TablesLoaded = true;

            LoadSaveOrStartNew();
            initOver();
        }
        catch (Exception e)
        {
            G_Fun.PrintError(e.Message);
            throw;
        }

        isInitEnd = true;
    }

    /// <summary>The second pass over the tables, then the day bookkeeping's own start.</summary>
    public void initOver()
    {
        JobTypeData.GI().initOver();
        GIC.G<PD_Buff>().InitOver();
        GIC.G<PD_Init>().InitOver();
        GIC.G<EventG>().InitOver();
        GIC.G<LegacyData>().InitOver();
        GIC.G<LifeEndingData>().InitOver();
        GIC.G<LifeTitleData>().InitOver();
        GIC.G<AchievementData>().InitOver();
        RunLoopInitOver();
    }

    private static void LoadSaveOrStartNew()
    {
        if (SaveData.LoadAndInit(true) is null)
        {
            new SaveData().InitSD(null);
        }
    }

    /// <summary>Last call of start-up: the day bookkeeping resets its state and loads the tutorial table.</summary>
    private static void RunLoopInitOver() => GIC.G<ClientFun>().InitOver();
}
