/*
 * Runs Manage.init and checks the three ways it can end: with a new life, with the saved one, or
 * with an exception at a damaged table. The fixture decides which tables are on disk, so it is
 * prepared before init is called.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class StartupTests
{
    [Fact]
    public void Without_a_save_start_up_ends_with_a_new_life_on_day_one()
    {
        using var f = CoreFixture.WithShippedContent();

        Manage.GI().init();

        Assert.True(Manage.GI().getIsInitEnd());
        var sd = SaveData.GI()!;
        Assert.Equal((1, 1, 1), (sd.m_oTimeD.uYear, sd.m_oTimeD.uMonth, sd.m_oTimeD.uDay));
        Assert.Equal(1, sd.time_speed);
        Assert.NotNull(sd.m_oPlayer);
        Assert.Empty(f.Log.Errors);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void A_saved_life_is_loaded_unless_loading_is_switched_off(bool isUnLoad, int expectedYear)
    {
        using var f = CoreFixture.WithShippedContent();
        Manage.GI().init();
        // Year 3 tells the saved life from a new one, which starts in year 1.
        SaveData.GI()!.m_oTimeD = new TimeBase(3, 4, 5);
        SaveData.Save(null, null, false);
        // The save has to be on disk before the second init looks for it.
        SaveData.FlushSaves();

        Game_KV.GI().isUnLoad = isUnLoad;
        Manage.GI().init();

        Assert.Equal(expectedYear, SaveData.GI()!.m_oTimeD.uYear);
        Assert.True(Manage.GI().getIsInitEnd());
    }

    [Fact]
    public void A_broken_table_stops_start_up_at_that_table()
    {
        using var f = new CoreFixture();
        f.CopyShippedTables();
        f.WriteTable("config_pd_buff.json", "{\"data\":{\"1\":{\"name\":");

        var e = Assert.Throws<TableLoadException>(() => Manage.GI().init());

        Assert.Equal(PD_Buff.FileName, e.File);
        Assert.False(Manage.GI().getIsInitEnd());
        // A filled PropertyData beside an empty EventG places the stop: tables read earlier stay
        // loaded, later ones are not reached.
        Assert.NotEmpty(GIC.G<PropertyData>().getDic());
        Assert.Empty(GIC.G<EventG>().getDic());
        Assert.False(SaveData.HasCurrent);
        Assert.Equal(e.Message, Assert.Single(f.Log.Errors));
    }
}
