using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>
/// Keeps the current life's chronicle installed for the day loop (a new life opens a new one) and
/// writes it beside the save after every frame that added to it, and once more when the scene ends.
/// </summary>
public sealed class ChronicleKeeper : Component
{
    protected override void Awake() => Follow();

    protected override void LateUpdate()
    {
        Follow();
        Write();
    }

    protected override void OnDestroy()
    {
        Write();
        Chronicle.Install(null);
    }

    /// <summary>The chronicle of the life the save holds, opened from its file when the life changed.</summary>
    public static Chronicle? Follow()
    {
        if (!SaveData.HasCurrent) return Chronicle.Current;
        // Read, never made here: a save is left as it was loaded (a life without an id gets one when it ends).
        var id = SaveData.GI()!.life_d?.id ?? "";
        if (Chronicle.Current is { } c && c.LifeId == id) return c;
        Write();
        var opened = Chronicle.Open(Chronicle.PathBesideSave(), id);
        Chronicle.Install(opened);
        return opened;
    }

    private static void Write()
    {
        try
        {
            Chronicle.Current?.SaveIfChanged();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Kept in memory and tried again after the next entry; the save itself says when the disk fails.
            G_Fun.PrintWarning("chronicle not written: " + e.Message, "Chronicle");
        }
    }
}
