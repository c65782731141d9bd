/*
 * Loads the real content tables in the startup order, runs the second phase on those that have
 * one, and expects an empty error log. A few spot checks then look for rows by name and compare
 * event actions with their options. A change to the shipped JSON can therefore fail here without
 * any change in code.
 */
using System.Runtime.CompilerServices;
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ShippedTablesTests
{
    [Fact]
    public void The_shipped_tables_load_and_link_without_an_error_line()
    {
        using var fx = new CoreFixture(contentRoot: ShippedContent());
        foreach (var table in Manage.StartupTables)
        {
            table.Load();
        }

        // The second phase links tables to each other and to the language texts, so it has to wait
        // until each startup table is loaded.
        JobTypeData.GI().initOver();
        GIC.G<PD_Buff>().InitOver();
        GIC.G<PD_Init>().InitOver();
        GIC.G<EventG>().InitOver();

        Assert.Empty(fx.Errors());
        Assert.True(GIC.G<ExpData>().getMaxLv() >= 5);
        Assert.True(JobTypeData.GI().isJob("农夫"));
        Assert.NotNull(GIC.G<PD_Buff>().getD4Name("人脉加成"));
        Assert.NotNull(GIC.G<PD_Buff>().getD4Name("魔族入侵"));
        // An event without an action list must have no options; otherwise there is one option per
        // action.
        Assert.All(GIC.G<EventG>().getDic().Values, e => Assert.Equal(e.action?.Count ?? 0, e.Options.Count));
    }

    // The repository's content/ folder, found from this source file so the test runs wherever its binary lands.
    private static string ShippedContent([CallerFilePath] string source = "")
    {
        // The compiler fills in the source path at build time; the loop climbs from there to the
        // folder that holds the solution file.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(source)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        // Reached when no parent folder holds the solution, for example when the sources are not
        // on the machine running the tests.
        return ContentPaths.Shipped;
    }
}
