/*
 * Feeds lists of realm-entry ages to EpitaphChart.From and checks the bands that come back: their
 * realms, order, widths and heights. The last test starts a step earlier and checks how
 * LifeEpitaphs.TrackRealm builds such an age list for a save that has none. The index in the list
 * is the realm, and its value is the age at which that realm began.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>The epitaph's realm-by-age chart draws every life it can be given, the short and the unbroken ones too.</summary>
[Collection(FlowCollection.Name)]
public sealed class EpitaphChartTests
{
    private const float Width = EpitaphTemplate.TextWidth;
    private const float Height = EpitaphTemplate.ChartHeight;

    [Theory]
    [InlineData("lived through three realms", new[] { 6, 40, 70 }, 80, 2, 6, new[] { 0, 1, 2 })]
    [InlineData("first breakthrough in the year of death", new[] { 6, 80 }, 80, 1, 6, new[] { 0, 1 })]
    [InlineData("tracked first at death, realm 1", new[] { 80, 80 }, 80, 1, 80, new[] { 1 })]
    [InlineData("two realms in one year", new[] { 6, 30, 30 }, 50, 2, 6, new[] { 0, 2 })]
    [InlineData("no breakthrough", new[] { 6 }, 22, 0, 6, new[] { 0 })]
    [InlineData("no breakthrough, tracked first at death", new[] { 22 }, 22, 0, 22, new[] { 0 })]
    public void Every_life_gets_bands_from_its_start_to_its_death(string life, int[] ages, int death, int realm, int start, int[] realms)
    {
        // A realm that begins and ends in the same year gets no band unless it is the last: ages
        // 6, 30, 30 give realms 0 and 2, and 80, 80 with death at 80 gives realm 1 alone.
        var chart = EpitaphChart.From(ages, death, realm, Width, Height);

        Assert.Equal(start, chart.StartAge);
        Assert.Equal(death, chart.DeathAge);
        Assert.Equal(realms, chart.Bands.Select(b => b.Realm));
        // Left to right without gaps, across the whole axis.
        Assert.Equal(0f, chart.Bands[0].X);
        for (var i = 1; i < chart.Bands.Count; i++)
            Assert.True(chart.Bands[i].X <= chart.Bands[i - 1].X + chart.Bands[i - 1].Width + 0.01f, $"{life}: a gap before band {i}");
        var last = chart.Bands[^1];
        Assert.Equal(Width, last.X + last.Width, 2);
        Assert.True(last.Width >= EpitaphChart.MinLastWidth, $"{life}: the last realm is {last.Width} wide");
        // Height follows the realm reached: a life that stayed in realm 0 ends at the minimum
        // height, any other ends at the full height.
        Assert.Equal(realm == 0 ? EpitaphChart.MinHeight : Height, last.Height);
        Assert.All(chart.Bands, b => Assert.True(b.Width > 0 && b.Height >= EpitaphChart.MinHeight, $"{life}: {b}"));
    }

    [Fact]
    public void A_breakthrough_in_the_last_year_stands_one_year_wide()
    {
        var chart = EpitaphChart.From([6, 80], 80, 1, Width, Height);

        // 75 whole years from 6 to 80: the last one is realm 1's.
        Assert.Equal(Width * 74 / 75, chart.Bands[1].X, 2);
        Assert.Equal(Width / 75, chart.Bands[1].Width, 2);
    }

    [Fact]
    public void A_life_tracked_first_late_keeps_its_start_age_for_realm_0()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        var startAge = (int)f.Player.getDicNum(MP_Data.KeyAge, false, false);
        var sd = SaveData.GI()!;
        // Without a list, TrackRealm has to build one from the current date and realm.
        sd.Life().realm_ages = null;
        sd.m_oTimeD = new TimeBase(60, 3, 1);
        f.Player.SetDicNum(MP_Data.KeyRealm, 1);

        LifeEpitaphs.TrackRealm(sd);

        // The calendar stands in year 60, so 59 years have passed since year 1: realm 0 keeps the
        // starting age and realm 1 gets that age plus 59.
        Assert.Equal([startAge, startAge + 59], sd.Life().RealmAges());
    }
}
