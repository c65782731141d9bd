namespace Orvanta.Sim.Tests;

public class PlaySavesTests
{
    private static (int Code, string Out, string Err) Play(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run(["play", .. args], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Lives_played_without_saves_are_the_lives_played_with_them()
    {
        // Play skips the saves because nothing reads them back during a life; this is what would break if something did.
        var without = Play("--lives", "2", "--seed", "11", "--json", "--per-life", "--jobs", "1");
        var with = Play("--lives", "2", "--seed", "11", "--json", "--per-life", "--jobs", "1", "--saves");

        Assert.True(without.Code == 0, without.Err);
        Assert.True(with.Code == 0, with.Err);
        Assert.Contains("\"lives\":2,\"errors\":0,", with.Out);
        Assert.Equal(with.Out, without.Out);
        Assert.Equal(with.Err, without.Err);
    }
}
