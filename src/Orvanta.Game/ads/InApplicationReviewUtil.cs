using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The in-app review request: logged; a desktop has no review prompt to ask for.</summary>
public static class InApplicationReviewUtil
{
    public static void OpenReview(object? component)
    {
        G_Fun.Print("OpenReview", "ads");
        if (StoredSettings.Get(StoredSettings.IsPingJiaInApp) != 0) G_Fun.Print("已经评价!", "ads");
    }

    public static void review_end() => StoredSettings.Set(StoredSettings.IsPingJiaInApp, 1);
}
