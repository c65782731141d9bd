/*
 * Checks how HarnessScript.Parse turns script text into steps with a command, arguments, raw rest
 * and line number, and that a malformed line raises FormatException.
 */
namespace Orvanta.Game.Tests;

public class HarnessScriptTests
{
    [Fact]
    public void Skips_comments_and_blank_lines_and_keeps_line_numbers_and_the_rest_of_the_line()
    {
        var steps = HarnessScript.Parse("# start\n\nwait-frames 3\r\nclick UI/Menu/Btn\nexpect-text Result 已点击 1 次 · Clicked\nquit 4\n");
        Assert.Equal(new[] { "wait-frames", "click", "expect-text", "quit" }, steps.Select(s => s.Command));
        Assert.Equal(new[] { 3, 4, 5, 6 }, steps.Select(s => s.Line));
        Assert.Equal("Result 已点击 1 次 · Clicked", steps[2].Rest);
        Assert.Equal(new[] { "UI/Menu/Btn" }, steps[1].Args);
    }

    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait-frames", "takes 1 argument")]
    [InlineData("wait-frames 0", "positive whole number")]
    [InlineData("wait-seconds soon", "number of seconds")]
    [InlineData("click", "takes 1 argument")]
    [InlineData("click a b", "takes 1 argument")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("drag Btn 10", "takes 3 argument")]
    [InlineData("expect-active Btn maybe", "true or false")]
    [InlineData("wait-for Btn soon", "optional time limit")]
    [InlineData("resize 10 10", "at least 90 by 160")]
    [InlineData("# ok\nquit now", "line 2: quit takes a whole exit code")]
    public void Wrong_lines_are_reported_with_their_number(string script, string message)
    {
        var e = Assert.Throws<FormatException>(() => HarnessScript.Parse(script));
        Assert.Contains(message, e.Message);
    }
}
