using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// The bot asks what it may start through a short path that keeps each practice's items per level
/// and skips the check lines and messages; over the shipped actions and many player states it must
/// name exactly the actions, in the order, that the full list of doable actions gives.
/// </summary>
public class CanDoNamesTests
{
    [Fact]
    public void Short_can_do_list_names_what_the_full_list_holds_in_its_order()
    {
        using var f = CoreFixture.WithShippedContent(9);
        Manage.GI().init();
        var pd = SaveData.GI()!.m_oPlayer;
        var states = new RandomPlayerStates(5);
        var sizes = new HashSet<int>();

        for (var round = 0; round < 200; round++)
        {
            states.Roll(pd, 2000);
            var before = pd.getDicNum("金钱", false, false);
            var full = Calculate.getCanDoList(pd, false, "all", null, null).Keys.ToList();
            var money = pd.getDicNum("金钱", false, false);
            var names = Calculate.getCanDoNames(pd);

            Assert.Equal(before, money);
            Assert.Equal(money, pd.getDicNum("金钱", false, false));
            Assert.True(full.SequenceEqual(names), $"round {round}: full [{string.Join(",", full)}] short [{string.Join(",", names)}]");
            sizes.Add(names.Count);
        }

        Assert.True(sizes.Count > 5, "the states should reach lists of many sizes");
    }
}
