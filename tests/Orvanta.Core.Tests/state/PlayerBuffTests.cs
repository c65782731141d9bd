/*
 * Covers the buffs a player carries: AddBuff changes a level and stamps the current day, a level
 * below one drops the entry, and reads return copies. Each test works on the player of its own
 * StateWorld, and SetDay moves the clock where the start day matters.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PlayerBuffTests
{
    [Fact]
    public void Adding_raises_the_level_and_restarts_the_start_day()
    {
        using var w = new StateWorld();
        w.SetDay(10);
        w.Player.AddBuff("财运", 1);
        w.SetDay(25);

        w.Player.AddBuff("财运", 1);

        var buff = w.Player.getBuff4Key("财运")!;
        Assert.Equal((2, 25), (buff.m_uLv, buff.m_dStartT));

        w.SetDay(26);
        // A loss restarts the start day just as a gain does: level 2 - 1 = 1, day 26.
        w.Player.AddBuff("财运", -1);
        buff = w.Player.getBuff4Key("财运")!;
        Assert.Equal((1, 26), (buff.m_uLv, buff.m_dStartT));
    }

    [Fact]
    public void Falling_below_level_one_removes_the_buff()
    {
        using var w = new StateWorld();
        w.Player.AddBuff("财运", 1);

        w.Player.AddBuff("财运", -1);

        Assert.Null(w.Player.getBuff4Key("财运"));
        Assert.Empty(w.Player.getBuff());
    }

    [Fact]
    public void Unknown_buff_is_logged_as_an_error_and_still_carried()
    {
        using var w = new StateWorld();

        w.Player.AddBuff("无名", 2);

        // The error does not stop the call; the unknown name is still stored with its level.
        Assert.Contains("AddBuff", w.Core.Log.Errors);
        Assert.Equal(2, w.Player.getBuff4Key("无名")!.m_uLv);
    }

    [Fact]
    public void Buffs_keep_the_order_they_were_added_in_after_a_removal()
    {
        using var w = new StateWorld();
        w.Player.AddBuff("福星", 1);
        w.Player.AddBuff("财运", 1);
        w.Player.AddBuff("魔族入侵", 1);

        w.Player.RemoveBuff("福星");
        w.Player.RemoveBuff("不存在");
        // The newcomer must come last. A plain Dictionary would reuse the freed first place and
        // list it ahead of the others.
        w.Player.AddBuff("人脉加成", 1);

        Assert.Equal(["财运", "魔族入侵", "人脉加成"], w.Player.getBuff().Keys);
    }

    [Fact]
    public void Getters_hand_out_copies_and_clear_removes_all()
    {
        using var w = new StateWorld();
        w.Player.AddBuff("福星", 1);

        // Neither the map nor the single read may expose the live buff, so both writes are lost.
        w.Player.getBuff()["福星"].m_uLv = 9;
        w.Player.getBuff4Key("福星")!.m_uLv = 9;
        Assert.Equal(1, w.Player.getBuff4Key("福星")!.m_uLv);

        w.Player.ClearBuff();
        Assert.Empty(w.Player.getBuff());
    }
}
