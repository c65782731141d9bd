namespace Orvanta.Core;

public partial class SaveData
{
    private static SaveData? _fileImage;
    private static string? _fileImagePath;

    /// <summary>
    /// When on, the save keeps in memory a copy of what it last handed to the writer, so an answered
    /// event merges into that copy instead of waiting for the writer, reading the file back and
    /// parsing it. The file written is the same; a write that fails is still logged. The Sim turns it
    /// on, where a bot answers thousands of events a life.
    /// </summary>
    public static bool KeepFileImage { get; set; }

    /// <summary>What the save file holds (or is about to), as a save of its own; nothing when unknown.</summary>
    private static SaveData? FileImageOf(string path) =>
        KeepFileImage && _fileImage is not null && _fileImagePath == path ? _fileImage.CopyForSave() : null;

    private static void RememberFileImage(string path, SaveData sd)
    {
        if (!KeepFileImage)
        {
            return;
        }

        _fileImage ??= new SaveData();
        sd.CopyInto(_fileImage);
        _fileImagePath = path;
    }

    /// <summary>Something other than a save of the game wrote or removed the file.</summary>
    private static void ForgetFileImage()
    {
        _fileImage = null;
        _fileImagePath = null;
    }
}
