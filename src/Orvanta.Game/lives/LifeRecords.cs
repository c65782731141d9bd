using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Makes the archive's record of a life from its save, so a record cut off by a kill can be made again at start-up.</summary>
public static class LifeRecords
{
    public static LifeRecord FromSave(SaveData sd, int points, DateTime endedUtc)
    {
        var p = sd.m_oPlayer;
        var life = sd.Life();
        return new LifeRecord
        {
            Id = life.id,
            Name = p.getN(),
            IsMale = p.GetIsMale(),
            Portrait = p.getTX(),
            Talents = [.. life.talents],
            Realm = (int)p.getDicNum(MP_Data.KeyRealm, false, false),
            Age = (int)p.getDicNum(MP_Data.KeyAge, false, false),
            Days = sd.m_oTimeD.getTimeSum(),
            Ending = sd.game_end ? LifeEnding.GameEnd : LifeEnding.Death,
            Jobs = p.getJobDicD().Keys.ToDictionary(n => n, p.getJobLV),
            Events = [.. sd.dic_event.Keys],
            Points = points,
            PlayedSeconds = life.played_ms / 1000.0,
            GameDate = sd.m_oTimeD.ToDataS(),
            EndedUtc = endedUtc,
            Choices = (life.choices ?? []).ToDictionary(kv => kv.Key, kv => kv.Value.ToList()),
            MetRealm = new Dictionary<string, int>(life.MetRealm()),
        };
    }
}
