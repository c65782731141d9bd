using System.Globalization;
using System.Text;

namespace Orvanta.Core;

/// <summary>
/// Reads the game's own files (save, settings, device id, tables) without trusting what lies at the
/// path: a directory, a FIFO, a device or an oversized file is refused with a message, never read.
/// Special files report no size, so only a file with content is opened, and no more than the limit
/// plus one byte is ever read.
/// </summary>
public static class SafeRead
{
    /// <summary>Far above any real save (tens of kilobytes).</summary>
    public const long MaxSaveBytes = 8L * 1024 * 1024;

    /// <summary>The settings store and the device id are a few hundred bytes.</summary>
    public const long MaxSmallFileBytes = 1024 * 1024;

    /// <summary>The largest shipped table is well under a megabyte.</summary>
    public const long MaxTableBytes = 32L * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// Whether something at the path is neither a folder nor a regular file (a FIFO, a device, a
    /// socket) — for files another library opens (the archive's SQLite), which would block on one.
    /// They all report no size; an empty regular file opens seekable, one of them does not. An empty
    /// file that cannot even be opened for writing is of no use either and counts as one.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length > 0) return false;
        try
        {
            // Read-write: opening a FIFO to read only would wait for a writer.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
            return !stream.CanSeek;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>The bytes of a regular file of at most <paramref name="limit"/> bytes.</summary>
    /// <exception cref="FileNotFoundException">Nothing is at the path.</exception>
    /// <exception cref="UnusableFileException">A special file, an empty or oversized file.</exception>
    /// <exception cref="IOException">A directory, or a read error.</exception>
    public static byte[] Bytes(string path, long limit)
    {
        if (Directory.Exists(path))
        {
            throw new IOException($"{path} is a folder, not a file");
        }

        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new FileNotFoundException("no file " + path, path);
        }

        if (info.Length == 0)
        {
            // A FIFO or a device reports no size and would block or never end: an empty file is refused alike.
            throw new UnusableFileException(path, "is empty or not a regular file");
        }

        if (info.Length > limit)
        {
            throw new UnusableFileException(path, string.Format(CultureInfo.InvariantCulture, "has {0} bytes, more than the {1} allowed", info.Length, limit));
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var buffer = new byte[info.Length + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0)
            {
                break;
            }

            read += n;
            if (read > limit)
            {
                throw new UnusableFileException(path, string.Format(CultureInfo.InvariantCulture, "grew past the {0} bytes allowed while being read", limit));
            }
        }

        return read == buffer.Length ? buffer : buffer[..read];
    }

    /// <summary>The text of a regular file (UTF-8, an optional byte-order mark skipped); invalid UTF-8 is an error naming its byte offset.</summary>
    public static string Text(string path, long limit) => Decode(Bytes(path, limit), path);

    /// <summary>UTF-8 text of file bytes; the offset of the first invalid byte is named.</summary>
    public static string Decode(byte[] bytes, string name)
    {
        var start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException)
        {
            throw new UnusableFileException(name, string.Format(CultureInfo.InvariantCulture, "has invalid UTF-8 at byte {0}", FirstInvalid(bytes, start)));
        }
    }

    private static int FirstInvalid(byte[] bytes, int start)
    {
        var i = start;
        while (i < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes.AsSpan(i), out _, out var used) != System.Buffers.OperationStatus.Done)
            {
                return i;
            }

            i += used;
        }

        return bytes.Length;
    }
}
