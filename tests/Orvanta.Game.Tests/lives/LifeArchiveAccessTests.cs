using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Orvanta.Core;

namespace Orvanta.Game.Tests;

/// <summary>
/// An archive that cannot be used as it is: the past-lives window says so instead of "no past lives",
/// the main screen's notice tells it, and the file is kept (aside when damaged, in place otherwise);
/// only a damaged one is replaced by a new archive that records the next life.
/// </summary>
[Collection(FlowCollection.Name)]
public class LifeArchiveAccessTests
{
    [SkippableTheory]
    [InlineData("garbage", LifeArchiveAccess.SetAsideKey)]
    [InlineData("truncated", LifeArchiveAccess.SetAsideKey)]
    [InlineData("fifo", LifeArchiveAccess.SetAsideKey)]
    [InlineData("newer", LifeArchiveAccess.NewerKey)]
    [InlineData("locked", LifeArchiveAccess.LockedKey)]
    [InlineData("folder", LifeArchiveAccess.UnreadableKey)]
    public void An_archive_that_cannot_be_read_is_told_and_kept(string damage, string told)
    {
        Skip.If(damage == "fifo" && OperatingSystem.IsWindows(), "FIFOs are made on Unix only");
        using var f = new GameFixture();
        var path = LifeRecorder.ArchivePath();
        var dir = Path.GetDirectoryName(path)!;
        using var holder = Damage(path, damage);
        var before = damage is "fifo" or "folder" ? null : File.ReadAllBytes(path);

        LifeRecorder.CheckArchive();
        var win = PastLives.Open();

        var notice = Assert.Single(FileNotices.Pending());
        Assert.Equal(told, notice.Key);
        Assert.Equal(GameFixture.S(told, notice.Path), win!.m_oWinD.ClickText);
        Assert.Contains(notice.Path, SaveNoticeText.SetAside(null, FileNotices.Pending()));
        var aside = Directory.GetFileSystemEntries(dir, LifeArchive.FileName + ".corrupt-*");
        if (told == LifeArchiveAccess.SetAsideKey)
        {
            Assert.Equal(Assert.Single(aside), notice.Path);
            if (before is not null) Assert.Equal(before, File.ReadAllBytes(notice.Path));
            Assert.Equal(0, LifeRecorder.OpenArchive().Count());
        }
        else
        {
            Assert.Empty(aside);
            Assert.Equal(path, notice.Path);
            if (before is not null) Assert.Equal(before, File.ReadAllBytes(path));
        }
    }

    /// <summary>Puts the damage in place; what it gives holds a lock until disposed.</summary>
    private static IDisposable? Damage(string path, string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31))]);
                return null;
            case "truncated":
                Fill(path);
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..60]);
                return null;
            case "fifo":
                using (var p = Process.Start("mkfifo", [path])) p.WaitForExit();
                return null;
            case "newer":
                Fill(path);
                Sql(path, "INSERT INTO schema_version (version, applied) VALUES (99, 'later');");
                return null;
            case "locked":
                Fill(path);
                var c = new SqliteConnection($"Data Source={path};Pooling=False");
                c.Open();
                using (var cmd = c.CreateCommand())
                {
                    cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE;";
                    cmd.ExecuteNonQuery();
                }

                return c;
            default:
                Directory.CreateDirectory(path);
                return null;
        }
    }

    private static void Fill(string path)
    {
        var a = LifeArchive.Open(path);
        a.Add(new LifeRecord { Id = "one", Name = "名", EndedUtc = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc) });
        // Out of the write-ahead log into the file itself, as a closed game leaves it.
        Sql(path, "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;");
    }

    private static void Sql(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
