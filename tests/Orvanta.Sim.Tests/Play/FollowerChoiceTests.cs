using Orvanta.Core;

namespace Orvanta.Sim.Tests;

/// <summary>What the follower starts in its empty practice slot, having read what the game told it.</summary>
public class FollowerChoiceTests
{
    public static TheoryData<int, int, int, int, string> States => new()
    {
        // age, cultivation, martial arts, spirit sense (mortal realm, ceiling 1499, breakthrough at 3300) → the practice taken.
        { 14, 1499, 1499, 0, "观想" },    // spirit sense lags; breathing would waste its cultivation
        { 11, 1499, 1499, 0, "读书" },    // too young to visualise: reading feeds it and wastes nothing
        { 14, 1499, 1499, 400, "突破" },  // "your combat power is enough: choose Breakthrough"
        { 14, 1499, 0, 0, "练武" },
        { 14, 0, 0, 0, "打坐" },          // nothing stopped yet: the first listed practice
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_follower_feeds_what_the_game_says_lags(int age, int cultivation, int martial, int sense, string taken)
    {
        using var session = new SimSession(SimSession.DefaultContent, 7, new CountingLogSink());
        session.Start();
        var pd = SaveData.GI()!.m_oPlayer;
        pd.SetDicNum("年龄", age - SaveData.GI()!.m_oTimeD.uYear);
        pd.SetDicNum("金钱", 1000);
        pd.SetDicNum("修为", cultivation);
        pd.SetDicNum("武艺", martial);
        pd.SetDicNum("神识", sense);
        pd.StartA("农夫", 0, true);

        new FollowerPersona().ManageActions(pd);

        Assert.Equal(taken, pd.getA_K(1));
    }
}
