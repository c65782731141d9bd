/*
 * Ties each table's path to the class of its records and a short phrase on its content. It is
 * descriptive data only: building the list reads no file, and TableRefusals walks
 * Manage.StartupTables instead of this list.
 */
namespace Orvanta.Core;

/// <summary>Every table file the game reads, with its record class, in the order the reference lists them.</summary>
public static class TableFiles
{
    /// <summary>
    /// The type given is the record class, not the table class, and nothing checks at compile time
    /// that it fits the path beside it. LifeTitleOneD and LifeEndingOneD declare no fields of their
    /// own, so code that reads fields from these types has to include the inherited ones.
    /// </summary>
    public static readonly IReadOnlyList<TableFile> All =
    [
        new(ExpData.FileName, typeof(ExpDataOneD), "the level ladder, which is also the realm ladder"),
        new(PropertyData.FileName, typeof(PropertyDataOneD), "every number of a character"),
        new(JobTypeData.FileName, typeof(JobTypeDataOneD), "jobs and practice categories"),
        new(PracticeData.FileName, typeof(PracticeDataOneD), "what one completion of each action does"),
        new(PD_Buff.FileName, typeof(PD_BuffOneD), "buffs"),
        new(PD_Init.FileName, typeof(PD_InitOneD), "talents bought at character creation"),
        new(EventG.FileName, typeof(EventOneD), "events"),
        new(EventCondiG.FileName, typeof(EventCondiOneD), "switches set by event outcomes"),
        new(TouXiangD.FileName, typeof(TouXiangDOneD), "portrait rows by charm and sex"),
        new(MultiLang.FileName, typeof(MultiLangOneD), "every text, in both languages"),
        new(BeginXXYD.FileName, typeof(BeginXXYDOneD), "the first-run tutorial's steps"),
        new(LifeTitleData.FileName, typeof(LifeTitleOneD), "the titles an epitaph may give a life"),
        new(LifeEndingData.FileName, typeof(LifeEndingOneD), "how a life may end"),
        new(AchievementData.FileName, typeof(AchievementOneD), "achievements, each unlocked once for good"),
        new(LegacyData.FileName, typeof(LegacyOneD), "legacies a new life may take from the ones before"),
    ];
}
