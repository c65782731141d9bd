/*
 * Checks where EngineLog sends its lines: to the two console writers, to the list that Recent
 * returns, and to a file attached by LogFile.Open. The console test swaps in string writers and
 * varies the least kind shown and the stderr switch. The file tests work in a uniquely named temp
 * folder, which they delete in a finally block so that a failed assertion leaves nothing behind.
 */
namespace Orvanta.Engine.Tests;

/// <summary>The console shows what people need; the log file and the viewer keep every line.</summary>
public class LogRoutingTests
{
    [Theory]
    [InlineData(LogKind.Warning, false, "[Warning] [w] careful\n", "[Error] broken\n")]
    [InlineData(LogKind.Info, false, "[Info] [rules] 魅力 +3\n[Warning] [w] careful\n", "[Error] broken\n")]
    [InlineData(LogKind.Warning, true, "", "[Warning] [w] careful\n[Error] broken\n")]
    [InlineData(LogKind.Info, true, "", "[Info] [rules] 魅力 +3\n[Warning] [w] careful\n[Error] broken\n")]
    [InlineData(LogKind.Error, false, "", "[Error] broken\n")]
    public void The_console_shows_lines_from_its_least_kind_and_the_viewer_keeps_all(LogKind least, bool toStdErr, string stdout, string stderr)
    {
        // The newline is fixed so that the expected strings also match on Windows.
        var (o, e) = (new StringWriter { NewLine = "\n" }, new StringWriter { NewLine = "\n" });
        var log = new EngineLog { EchoToConsole = true, ConsoleMinimum = least, EchoInfoToStdErr = toStdErr, ConsoleOut = o, ConsoleError = e };
        log.Info("魅力 +3", "rules");
        log.Warning("careful", "w");
        log.Error("broken");
        // Errors go to stderr in every case; the switch moves the Info and Warning lines there
        // too. With least = Error, the other two lines reach neither writer.
        Assert.Equal((stdout, stderr), (o.ToString(), e.ToString()));
        Assert.Equal(3, log.Recent().Count);
    }

    [Fact]
    public void The_log_file_gets_every_line_and_keeps_the_previous_run_beside_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-logfile-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(dir, "logs", "orvanta.log");
        try
        {
            var log = new EngineLog();
            // The logs subfolder does not exist yet, so Open has to create it.
            using (LogFile.Open(log, path))
            {
                log.Info("first run", "start");
            }

            // Opening the same path again moves the first run's file to PreviousPath and starts a
            // new one with the banner as its first line.
            using (var file = LogFile.Open(log, path, "Orvanta 7, started today"))
            {
                Assert.NotNull(file);
                log.Info("LoadSD Error no save yet");
                log.Error("broken");
            }

            log.Info("after the file closed");
            var now = File.ReadAllLines(path);
            // The banner plus two lines make three: the line logged after the file was disposed is
            // not written.
            Assert.Equal(3, now.Length);
            Assert.Equal("Orvanta 7, started today", now[0]);
            // The word "Error" in the text does not change the kind. EndsWith leaves whatever
            // precedes the kind unchecked.
            Assert.EndsWith("[Info] LoadSD Error no save yet", now[1]);
            Assert.EndsWith("[Error] broken", now[2]);
            Assert.EndsWith("[Info] [start] first run", Assert.Single(File.ReadAllLines(LogFile.PreviousPath(path))));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_costs_only_a_warning()
    {
        var dir = Path.Combine(Path.GetTempPath(), "orvanta-logfile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // A folder where the file should be.
            var path = Path.Combine(dir, "orvanta.log");
            Directory.CreateDirectory(path);
            var log = new EngineLog();
            Assert.Null(LogFile.Open(log, path));
            Assert.Contains(log.Recent(), l => l.Kind == LogKind.Warning && l.Text.Contains("no log file"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
