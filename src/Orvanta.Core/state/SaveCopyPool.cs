namespace Orvanta.Core;

/// <summary>
/// The copies the day-start saves hand to the background writer. A copy comes back when the writer
/// has serialised it or a newer one replaced it unwritten, so a long batch of days cycles through
/// two or three copies instead of making a new one every day.
/// </summary>
internal static class SaveCopyPool
{
    private const int MaxKept = 4;
    private static readonly Stack<SaveData> Free = new();

    public static SaveData Rent()
    {
        lock (Free)
        {
            if (Free.Count > 0)
            {
                return Free.Pop();
            }
        }

        return new SaveData();
    }

    public static void Return(SaveData copy)
    {
        lock (Free)
        {
            if (Free.Count < MaxKept)
            {
                Free.Push(copy);
            }
        }
    }
}
