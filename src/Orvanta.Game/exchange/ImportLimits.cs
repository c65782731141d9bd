using System.Globalization;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>
/// What an import asks beyond the save loader's own check (which runs first, see
/// <see cref="LoaderImportCheck"/>, and already refuses unknown names, non-finite numbers, years
/// and speeds out of range): numbers of a sane size, the realm a row of the ladder, no negative job
/// experience, and talents of the life's record known to the tables.
/// </summary>
public sealed class ImportLimits : ISaveImportCheck
{
    public const double MaxNumber = 1e15;

    public string? Problem(SaveData sd)
    {
        var p = sd.m_oPlayer;
        foreach (var (k, v) in p.getDicNum())
        {
            if (!double.IsFinite(v.m_dNum) || Math.Abs(v.m_dNum) > MaxNumber)
                return string.Format(CultureInfo.InvariantCulture, "m_oPlayer.dic_num.{0}: {1} is not a usable number", k, v.m_dNum);
        }

        var realm = p.getDicNum(MP_Data.KeyRealm, false, false);
        if (Math.Floor(realm) != realm || GIC.G<ExpData>().getD4Idx((int)realm) is null)
            return string.Format(CultureInfo.InvariantCulture, "m_oPlayer.dic_num.{0}: realm {1} is not a row of the ladder", MP_Data.KeyRealm, realm);
        foreach (var (k, job) in p.getJobDicD())
        {
            if (job.exp < 0) return $"m_oPlayer.m_oJobD.dic_job.{k}: negative experience {job.exp}";
        }

        var talents = GIC.G<PD_Init>();
        foreach (var t in sd.life_d?.talents ?? [])
        {
            if (talents.getD4Name(t) is null) return $"life_d.talents: unknown talent '{t}'";
        }

        return null;
    }
}
