namespace Orvanta.Core;

public partial class ClientFun
{
    /// <summary>The life is over after a batch (lifespan spent or the game completed): its points, its record, then the screens.</summary>
    public void LifeEnd()
    {
        GrantCZ_Score();
        // Told on every end met, not only the one that granted: the archive keeps a life once by its id.
        if (SaveData.GI() is { isCZ_AddScore: true } sd)
            Views.Archive?.LifeEnded(sd);
        Views.Clock?.LifeEnd(Calculate.getCZ_AddScore());
    }

    /// <summary>
    /// Adds the ended life's rebirth points to the stored points, once per life: the save is marked and
    /// written first, so a restart finds the mark and never grants them twice.
    /// </summary>
    public bool GrantCZ_Score()
    {
        var sd = SaveData.GI();
        if (sd is null || sd.isCZ_AddScore || MaTime.GI().CheckTimeOrEnd())
            return false;
        var points = Calculate.getCZ_AddScore();
        sd.isCZ_AddScore = true;
        SaveData.Save(null, null, true);
        SaveData.setScore(SaveData.getScore() + points);
        G_Fun.Print("CZ_AddScore " + points, "LifeEnd", G_Fun.ColGreen);
        return true;
    }
}
