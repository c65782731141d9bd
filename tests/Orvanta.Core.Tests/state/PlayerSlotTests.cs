/*
 * Checks the player's two action slots, the list of followed practices, and the name and portrait.
 * Slots have index 0 and 1 and an empty one reads as null. An action stands in one slot at a time,
 * and actions of the same job type push each other out, so StartA may empty the other slot as well
 * as fill its own. Lists and slot items are handed out as copies; changes go through the player's
 * own methods.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class PlayerSlotTests
{
    /// <summary>
    /// Reads both slots by position, so one comparison covers what runs, where it runs and which
    /// slot is empty.
    /// </summary>
    private static List<string?> Slots(MP_Data pd) => [pd.getA_K(0), pd.getA_K(1)];

    [Fact]
    public void Starting_fills_the_slot_and_copies_are_handed_out()
    {
        using var w = new StateWorld();

        Assert.Null(w.Player.StartA("农夫", 1, true));

        Assert.Equal([null, "农夫"], Slots(w.Player));
        Assert.Equal(1, w.Player.getA_Idx("农夫"));
        Assert.Equal(-1, w.Player.getA_Idx("猎户"));
        // With false the empty slots are left out; with true they stay as null, so that the list
        // index equals the slot index.
        Assert.Equal(["农夫"], w.Player.getListProgress(false).Select(p => p.n));
        Assert.Equal([null, "农夫"], w.Player.getListProgress(true).Select(p => p?.n));

        w.Player.getListProgress(false)[0].nowProgress = 77;
        Assert.Equal(0, w.Player.SlotCopies()[1]!.nowProgress);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Slot_out_of_range_is_ignored(int idx)
    {
        using var w = new StateWorld();

        // A successful start returns null too, so the result can't show that the index was
        // refused; the checks below do.
        Assert.Null(w.Player.StartA("农夫", idx, true));

        Assert.Empty(w.Player.getListProgress(false));
        Assert.Null(w.Player.getA_K(idx));
    }

    [Fact]
    public void Same_action_moves_to_the_other_slot_with_its_progress()
    {
        using var w = new StateWorld();
        w.Player.StartA("农夫", 0, true);
        w.Player.SetJobProgress("农夫", 30);

        // Moving empties slot 0 and carries the 30 along, since it is still the same action.
        w.Player.StartA("农夫", 1, true);

        Assert.Equal([null, "农夫"], Slots(w.Player));
        Assert.Equal(30, w.Player.SlotCopies()[1]!.nowProgress);
    }

    [Fact]
    public void Another_action_of_the_same_job_type_replaces_it_from_zero()
    {
        using var w = new StateWorld();
        w.Player.StartA("农夫", 0, true);
        w.Player.StartA("猎户", 1, true);
        w.Player.SetJobProgress("农夫", 40);

        // The level-up action belongs to the job, so both cannot run side by side.
        w.Player.StartA("农夫升级", 1, false);

        // Both earlier actions are gone: 猎户 because its slot was taken, 农夫 because it shares the
        // job type. Its 40 is not carried over, as the new action is a different one.
        Assert.Equal([null, "农夫升级"], Slots(w.Player));
        Assert.Equal(0, w.Player.SlotCopies()[1]!.nowProgress);
    }

    [Fact]
    public void Removing_and_setting_progress_of_absent_actions_does_nothing()
    {
        using var w = new StateWorld();
        w.Player.StartA("打猎", 0, true);

        Assert.Equal(-1, w.Player.RemoveA("农夫"));
        w.Player.SetJobProgress("农夫", 50);
        Assert.Equal(0, w.Player.Check4SameJobType("农夫"));

        // RemoveA returns the index of the slot it emptied, here 0, and -1 when the action is in
        // no slot.
        Assert.Equal(0, w.Player.RemoveA("打猎"));
        Assert.Equal([null, null], Slots(w.Player));
    }

    [Fact]
    public void Following_is_limited_to_five_practices()
    {
        using var w = new StateWorld();
        string[] five = ["读书", "练剑", "钓鱼", "下棋", "作画"];

        foreach (var s in five)
        {
            Assert.Equal("Followed", w.Player.AddGZ_A(s));
        }

        Assert.Equal("Five at most", w.Player.AddGZ_A("农夫"));
        // With the list full, a name already followed still gets the success answer and an unknown
        // one the parameter error, so both checks come before the limit. The list afterwards shows
        // that nothing was added twice.
        Assert.Equal("Followed", w.Player.AddGZ_A("读书"));
        Assert.Equal("参数错误", w.Player.AddGZ_A("不存在"));
        Assert.Equal(five, w.Player.getGZ_A());

        Assert.Equal("Unfollowed", w.Player.RemoveGZ("练剑"));
        Assert.Equal("Unfollowed", w.Player.RemoveGZ("练剑"));
        // Clears only the returned copy; the four remaining practices must still be there.
        w.Player.getGZ_A().Clear();
        Assert.Equal(["读书", "钓鱼", "下棋", "作画"], w.Player.getGZ_A());
    }

    [Fact]
    public void Names_sex_and_portrait()
    {
        using var w = new StateWorld();
        w.Player.SetN(true, "慕容");
        w.Player.SetN(false, "无咎");
        w.Player.SetIsMale(true);
        w.Player.SetTX_N("男甲");
        w.Player.SetDicNum("年龄", 12);
        w.Player.SetDicNum("寿命", 20);

        Assert.Equal("慕容无咎", w.Player.getN());
        Assert.True(w.Player.GetIsMale());
        Assert.Equal("男甲-1", w.Player.getTX4Age());
        // Only the save's date changes between the two portrait checks, so the portrait's stage
        // follows the date as well as the stored age.
        w.Save.m_oTimeD = new TimeBase(6, 1, 1);
        Assert.Equal("男甲-2", w.Player.getTX4Age());
    }
}
