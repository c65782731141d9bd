namespace Orvanta.Core;

public partial class SaveData
{
    /// <summary>
    /// When on, the save keeps in memory a copy of what it last handed to the writer, so an answered
    /// event merges into that copy instead of waiting for the writer, reading the file back and
    /// parsing it. The file written is the same; a write that fails is still logged. The Sim turns it
    /// on, where a bot answers thousands of events a life.
    /// </summary>
    public static bool KeepFileImage
    {
        get => Files.KeepImage;
        set => Files.KeepImage = value;
    }

    /// <summary>What the save file holds (or is about to), as a save of its own; nothing when unknown.</summary>
    private static SaveData? FileImageOf(string path)
    {
        var files = Files;
        lock (files.ImageGate)
        {
            return files.KeepImage && files.Image is not null && files.ImagePath == path ? files.Image.CopyForSave() : null;
        }
    }

    /// <summary>A synchronous save: the image is a copy of its own.</summary>
    private static void RememberFileImage(string path, SaveData sd)
    {
        if (!KeepFileImage)
        {
            return;
        }

        var image = SaveCopyPool.Rent();
        sd.CopyInto(image);
        SetFileImage(path, image, shared: false);
    }

    /// <summary>A background save: the copy handed to the writer is the image (the writer only reads it).</summary>
    private static void RememberFileImage(string path, SaveData copy, bool shared)
    {
        if (KeepFileImage)
        {
            SetFileImage(path, copy, shared);
        }
    }

    /// <summary>The writer is done with a copy: back to the pool, unless it is the image still.</summary>
    private static void WriterDone(SaveFileSide files, SaveData copy)
    {
        lock (files.ImageGate)
        {
            if (copy == files.Image)
            {
                files.ImageWritten = true;
                return;
            }
        }

        SaveCopyPool.Return(copy);
    }

    /// <summary>Something other than a save of the game wrote or removed the file.</summary>
    private static void ForgetFileImage() => SetFileImage(null, null, shared: false);

    private static void SetFileImage(string? path, SaveData? image, bool shared)
    {
        SaveData? free = null;
        var files = Files;
        lock (files.ImageGate)
        {
            if (files.Image is not null && files.Image != image && (!files.ImageShared || files.ImageWritten))
            {
                free = files.Image;
            }

            files.Image = image;
            files.ImagePath = path;
            files.ImageShared = shared;
            files.ImageWritten = false;
        }

        if (free is not null)
        {
            SaveCopyPool.Return(free);
        }
    }
}
