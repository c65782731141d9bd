namespace Orvanta.Core;

public partial class SaveData
{
    private static readonly object ImageGate = new();
    private static SaveData? _fileImage;
    private static string? _fileImagePath;
    // The image is the copy a background write serialises; it goes back to the pool only when the
    // writer is done with it and a newer image has replaced it.
    private static bool _imageShared;
    private static bool _imageWritten;

    /// <summary>
    /// When on, the save keeps in memory a copy of what it last handed to the writer, so an answered
    /// event merges into that copy instead of waiting for the writer, reading the file back and
    /// parsing it. The file written is the same; a write that fails is still logged. The Sim turns it
    /// on, where a bot answers thousands of events a life.
    /// </summary>
    public static bool KeepFileImage { get; set; }

    /// <summary>What the save file holds (or is about to), as a save of its own; nothing when unknown.</summary>
    private static SaveData? FileImageOf(string path)
    {
        lock (ImageGate)
        {
            return KeepFileImage && _fileImage is not null && _fileImagePath == path ? _fileImage.CopyForSave() : null;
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
    private static void WriterDone(SaveData copy)
    {
        lock (ImageGate)
        {
            if (copy == _fileImage)
            {
                _imageWritten = true;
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
        lock (ImageGate)
        {
            if (_fileImage is not null && _fileImage != image && (!_imageShared || _imageWritten))
            {
                free = _fileImage;
            }

            _fileImage = image;
            _fileImagePath = path;
            _imageShared = shared;
            _imageWritten = false;
        }

        if (free is not null)
        {
            SaveCopyPool.Return(free);
        }
    }
}
