/*
 * Checks the character rolled for a new life, once directly through getRandPD under six fixed
 * seeds and once through InitSD. The seed goes into StateWorld, which must therefore exist before
 * the roll.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class RandomCharacterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Rolled_character_has_its_innate_values_in_range(int seed)
    {
        using var w = new StateWorld(seed);

        var pd = SaveData.getRandPD();

        Assert.Equal(6, pd.getDicNum("年龄", false, false)); // 5 stored, seen in year 1
        Assert.InRange(pd.getDicNum("寿命", true, true), 15, 24);
        Assert.InRange(pd.getDicNum("魅力", true, false), 25, 100);
        Assert.InRange(pd.getDicNum("悟性", true, false), 25, 100);
        Assert.Equal([null, null], pd.SlotCopies());
        Assert.NotEmpty(pd.getN());

        var charm = (int)pd.getDicNum("魅力", true, false);
        // The portrait depends on sex and, for a male, on charm: 49 still allows 男甲 or 男乙, while
        // 50 allows only 男丙.
        string[] expected = !pd.GetIsMale() ? ["女甲"] : charm < 50 ? ["男甲", "男乙"] : ["男丙"];
        Assert.Contains(pd.getTX(), expected);
    }

    [Fact]
    public void New_save_without_a_character_rolls_one()
    {
        using var w = new StateWorld();
        var sd = new SaveData();

        // Passing null asks for a rolled character; the call also makes sd the current save, which
        // the last check proves.
        sd.InitSD(null);

        Assert.Equal(6, sd.m_oPlayer.getDicNum("年龄", true, false)); // 5 stored, seen in year 1
        Assert.Same(sd, SaveData.GI());
    }
}
