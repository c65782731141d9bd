/*
 * Plays one seeded life in each language and reads its log file back, checking the heading, the
 * date, the opening and closing lines, and that no markup is left.
 */
namespace Orvanta.Sim.Tests;

public class PlayLogTests
{
    [Theory]
    [InlineData("en", "You come into the world", "Age：")]
    [InlineData("zh", "你来到这世上", "年龄：")]
    public void A_played_life_is_written_as_a_plain_text_log_in_the_chosen_language(string lang, string opening, string ending)
    {
        var file = Path.Combine(Path.GetTempPath(), "orvanta-life-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            var err = new StringWriter();
            var code = Program.Run(["play", "--lives", "1", "--seed", "3", "--log", file, "--lang", lang], TextWriter.Null, err);

            Assert.True(code == 0, err.ToString());
            var lines = File.ReadAllLines(file);
            Assert.StartsWith("======== 1 · ", lines[0]);
            // The first page, which keeps the opening words above its week, is headed by its date like every page.
            Assert.Matches("1[.年]1[.月]1", lines[1]);
            Assert.StartsWith(opening, lines[2]);
            Assert.StartsWith(ending, lines[^1]);
            // Colour and link tags mean nothing in a text file, so they must be stripped.
            Assert.DoesNotContain(lines, l => l.Contains("[url=", StringComparison.Ordinal) || l.Contains("[-]", StringComparison.Ordinal));
            // At least one line must carry text after its colon, not a bare label.
            Assert.Contains(lines, l => l.Contains('：') && !l.EndsWith('：'));
        }
        finally
        {
            // Delete accepts a missing file, so a run that failed before writing its log still
            // shows its own error.
            File.Delete(file);
        }
    }
}
