namespace Orvanta.Core;

/// <summary>
/// Turns a day's changes into chronicle entries by comparing the few things a milestone is made of
/// with the day before: the realm, the levels of the actions in the slots, the buffs carried, the year.
/// The first day it sees only takes note (a restart adds nothing), except a life's very first day,
/// which opens its first year.
/// </summary>
internal sealed class ChronicleWatch
{
    private bool _primed;
    private double _realm;
    private int _year;
    private readonly HashSet<string> _buffs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _levels = new(StringComparer.Ordinal);
    private readonly List<string> _gone = new();

    public void Day(Chronicle chronicle, MP_Data player, TimeBase date)
    {
        var day = MaTime.getTimeSum(date);
        var realm = player.getDicNum(MP_Data.KeyRealm, false, false);
        var year = (int)date.uYear;
        if (!_primed)
        {
            _primed = true;
            _realm = realm;
            _year = year;
            _buffs.UnionWith(player.BuffView.Keys);
            foreach (var slot in player.SlotCopies())
                if (slot is not null) _levels[slot.n] = Calculate.getPD_LV(player, slot.n, 0, null);
            if (chronicle.Entries.Count == 0) chronicle.Add(YearEntry(day, year, player));
            return;
        }

        if (year > _year)
        {
            _year = year;
            chronicle.Add(YearEntry(day, year, player));
        }

        if (realm > _realm)
        {
            var d = Tbl.Exp.getD4Idx((int)realm);
            chronicle.Add(new ChronicleEntry(day, ChronicleKind.Breakthrough, d?.jj_s ?? G_Fun.NumToString(realm, 0)));
        }

        _realm = realm;
        foreach (var slot in player.SlotCopies())
        {
            if (slot is null) continue;
            var lv = Calculate.getPD_LV(player, slot.n, 0, null);
            if (_levels.TryGetValue(slot.n, out var before) && lv > before)
                chronicle.Add(new ChronicleEntry(day, ChronicleKind.ActionLevel, slot.n, lv.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            _levels[slot.n] = lv;
        }

        var now = player.BuffView.Keys;
        foreach (var k in now)
            if (_buffs.Add(k)) chronicle.Add(new ChronicleEntry(day, ChronicleKind.BuffGained, k));
        _gone.Clear();
        foreach (var k in _buffs)
            if (!player.BuffView.ContainsKey(k)) _gone.Add(k);
        foreach (var k in _gone)
        {
            _buffs.Remove(k);
            chronicle.Add(new ChronicleEntry(day, ChronicleKind.BuffLost, k));
        }
    }

    // Dated the year's first day, whichever day the loop noticed it on.
    private static ChronicleEntry YearEntry(int day, int year, MP_Data player) =>
        new(Math.Min(day, 360 * year - 359), ChronicleKind.Year, year.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((int)player.getDicNum(MP_Data.KeyAge, false, false)).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
