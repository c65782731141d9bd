/*
 * Manage.init is run over the shipped tables, first without a save, where it rolls a new
 * character, and then with one, where it loads the file. Seeds make each roll repeatable, and the
 * checks use ranges so that they hold for different rolls.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>The save and the rolled character over the tables the game ships.</summary>
public class ShippedSaveTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(22)]
    [InlineData(33)]
    [InlineData(44)]
    public void Start_up_without_a_save_rolls_a_character_within_the_rules(int seed)
    {
        using var f = CoreFixture.WithShippedContent(seed);

        Manage.GI().init();
        var sd = SaveData.GI()!;
        var pd = sd.m_oPlayer;

        Assert.Equal(("1.1.1", 1), (sd.m_oTimeD.ToDataS(), sd.time_speed));
        Assert.Equal(6, pd.getDicNum("年龄", false, false));
        Assert.InRange(pd.getDicNum("寿命", true, true), 15, 24);
        foreach (var name in GIC.G<PropertyData>().getBaseDic().Keys.Except(["年龄", "寿命"]))
        {
            Assert.InRange(pd.getDicNum(name, true, false), 25, 100);
        }

        var charm = (int)pd.getDicNum("魅力", true, false);
        // The portrait ranges are half-open: a charm equal to max belongs to the next row. First
        // throws if no row of the character's sex covers the value, so a gap in the table fails
        // here.
        var row = TouXiangD.GI().getD().Values.First(r => r.is_male == pd.GetIsMale() && r.min <= charm && charm < r.max);
        Assert.Contains(pd.getTX(), row.list_tx_n!);
        Assert.Equal([null, null], pd.SlotCopies());
    }

    [Fact]
    public void Rolled_and_played_save_round_trips_byte_identical_and_is_loaded_at_the_next_start()
    {
        using var f = CoreFixture.WithShippedContent(5);
        Manage.GI().init();
        var pd = SaveData.GI()!.m_oPlayer;
        pd.StartA("农夫", 0, true);
        pd.AddJobExp("农夫", 37, true, false, null, null);
        pd.AddDicNum("灵石", 1.5, null);
        SaveData.GI()!.NextDay();

        SaveData.Save(null, null, true);
        var first = File.ReadAllBytes(SaveData.getSavePath(null));
        // This second start finds the file just written and must load it; a fresh roll would reset
        // the date to 1.1.1 and change the bytes.
        Manage.GI().init();

        Assert.Equal(first, SaveData.ToBytes(SaveData.GI()!));
        Assert.Equal("1.1.2", SaveData.GI()!.m_oTimeD.ToDataS());
        Assert.Equal(pd.getN(), SaveData.GI()!.m_oPlayer.getN());
    }
}
