namespace Orvanta.Core;

/// <summary>
/// What a breakthrough still lacks: the combat power the player has, the combat power the realm
/// asks for, and the part of combat power furthest behind — the realm-capped part furthest below
/// its ceiling, or, when all of them stand at the ceiling, the first part that no realm caps.
/// </summary>
public sealed record BreakthroughShortfall(double Have, double Need, string? Furthest)
{
    public const string PowerKey = "战力";

    /// <summary>The shortfall of the player's next breakthrough; nothing at the last realm or when nothing is short.</summary>
    public static BreakthroughShortfall? Of(MP_Data pd)
    {
        var realm = pd.getNowExpD();
        if (realm == null || Tbl.Exp.getD4Idx(realm.idx + 1) is not { } next)
            return null;
        var have = pd.getDicNum(PowerKey, false, false);
        if (have >= realm.tp_ft)
            return null;
        return new BreakthroughShortfall(have, realm.tp_ft, FurthestPart(pd, next.exp - 1));
    }

    public const string TextKey = "突破所差";

    /// <summary>"Combat power 152K / 187K — Spirit Sense is the furthest behind", in the language of the game.</summary>
    public string Text()
    {
        var lang = MultiLang.GI();
        return lang.S(TextKey, G_Fun.NumToString4DB_Show(Have, 0, false), G_Fun.NumToString4DB_Show(Need, 0, false),
            Furthest == null ? "" : lang.S(Furthest));
    }

    /// <summary>Whether the action is a breakthrough: it asks for the breakthrough's combat power.</summary>
    public static bool IsBreakthrough(PracticeDataOneD p) => p.fix_k?.Contains("进阶战力") == true;

    /// <summary>The capped part with the lowest share of <paramref name="ceiling"/>; else the first uncapped part.</summary>
    public static string? FurthestPart(MP_Data pd, double ceiling)
    {
        var parts = Tbl.Property.getD4Name(PowerKey)?.add;
        if (parts == null)
            return null;
        string? furthest = null;
        string? uncapped = null;
        var lowest = 1.0;
        foreach (var part in parts)
        {
            if (Tbl.Property.getD4Name(part) is not { is_limit_jj: true })
            {
                uncapped ??= part;
                continue;
            }
            var share = ceiling <= 0 ? 1 : pd.getDicNum(part, false, false) / ceiling;
            if (share < lowest)
            {
                lowest = share;
                furthest = part;
            }
        }
        return furthest ?? uncapped;
    }
}
