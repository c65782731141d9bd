using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>Achievements live in the archive only, once each, whichever way a life's end or a restart comes.</summary>
[Collection(FlowCollection.Name)]
public class AchievementArchiveTests
{
    [Fact]
    public void An_achievement_is_unlocked_once_across_lives_restarts_and_a_replayed_end()
    {
        using var f = new GameFixture();
        f.Choose("农夫");
        var sd = SaveData.GI()!;
        sd.m_oTimeD = new TimeBase(1, 12, 30);
        f.Player.SetDicNum("寿命", 1);
        f.Bottom.StartTime();
        f.Frames(181);
        Assert.True(sd.isCZ_AddScore);

        var before = LifeRecorder.OpenArchive().Lives().Count - 1;
        var first = Assert.Single(LifeRecorder.OpenArchive().Lives(), l => l.Id == sd.Life().id);
        Assert.NotNull(first.Epitaph);
        Assert.Contains("成就·英年早逝", first.Epitaph.Unlocked);
        Assert.Contains("结局·凡尘一梦", first.Epitaph.Ending);

        // The end met again (Space on the ended save, the next start): nothing more is written.
        Assert.Null(LifeRecorder.EndLife(sd));
        Assert.False(LifeRecorder.CompleteCutOff());

        // A restart opens the file afresh; a second life meeting it again unlocks nothing.
        var reopened = LifeArchive.Open(LifeRecorder.ArchivePath());
        Assert.False(reopened.Unlock("成就·英年早逝", "another-life"));
        var again = LifeRecords.FromSave(sd, 0, DateTime.UtcNow) with
        {
            Id = "second",
            Epitaph = new LifeEpitaph { Unlocked = ["成就·英年早逝"] },
        };
        Assert.True(reopened.Add(again));
        Assert.Equal(first.Id, reopened.Achievements()["成就·英年早逝"]);
        Assert.Single(reopened.Achievements(), a => a.Key == "成就·英年早逝");
        var facts = reopened.Facts();
        Assert.Equal(before + 2, facts.Lives);
        Assert.Contains("成就·英年早逝", facts.Achievements);
        Assert.Contains("结局·凡尘一梦", facts.Endings);
    }

    [Fact]
    public void A_legacy_pays_its_gift_or_the_carried_talent_into_the_new_character()
    {
        using var f = new GameFixture();
        var pd = f.Player;
        var lifespan = pd.getDicNum("寿命", true, false);
        LegacyEffects.Apply(pd, GIC.G<LegacyData>().getD4Name("长寿药方")!, "");
        Assert.Equal(lifespan + 5, pd.getDicNum("寿命", true, false));

        var money = pd.getDicNum("金钱", true, false);
        LegacyEffects.Apply(pd, GIC.G<LegacyData>().getD4Name("前世天赋")!, "家境殷实");
        Assert.True(pd.getDicNum("金钱", true, false) > money, "the carried talent paid nothing");
    }
}
