namespace Orvanta.Core;

/// <summary>
/// What the past-lives archive needs of a life and cannot read from the rest of the save: the
/// life's own id (the archive's key, so its record is written once however often the end is
/// replayed), the talents bought for it and the real time played.
/// </summary>
public class SD_Life
{
    public string id = "";
    public List<string> talents = new();
    public long played_ms;

    // The archive's extras stay out of the file until a life has them, so an older save reads and writes back unchanged.

    /// <summary>The age at which each realm was first reached (index = realm; realm 0 at the start).</summary>
    public List<int>? realm_ages;

    /// <summary>The legacy this life was begun with.</summary>
    public string? legacy;

    /// <summary>Event → the options chosen in it this life, in the order first chosen.</summary>
    public Dictionary<string, List<string>>? choices;

    /// <summary>Event → the realm the life was at when it first met it.</summary>
    public Dictionary<string, int>? met_realm;

    public List<int> RealmAges() => realm_ages ??= new List<int>();

    public Dictionary<string, int> MetRealm() => met_realm ??= new Dictionary<string, int>();

    /// <summary>Keeps an option chosen in an event, once.</summary>
    public void Chose(string e, string option)
    {
        choices ??= new Dictionary<string, List<string>>();
        if (!choices.TryGetValue(e, out var list)) choices[e] = list = new List<string>();
        if (!list.Contains(option)) list.Add(option);
    }
}
