/*
 * Takes two words the code looks up by tag out of a copied language table, one by removing its
 * record and one by blanking its English, and expects `check` to name both and exit with 1.
 */
namespace Orvanta.Sim.Tests;

public class CodeKeysCheckTests
{
    [Fact]
    public void A_word_the_code_looks_up_without_text_fails_the_check()
    {
        using var content = new SimContent(copyShipped: true);
        content.Edit("config_multi_language.json", data =>
        {
            data.Remove(data.First(p => (string?)p.Value!["tag"] == "简介").Key);
            data.First(p => (string?)p.Value!["tag"] == "提示蓝色").Value!["english"] = "";
        });

        var (code, output, _) = SimContent.Check(content.Root);

        Assert.Equal(1, code);
        Assert.Contains("error: /General/config_multi_language.json: key '简介' looked up by the code: no entry", output);
        Assert.Contains("error: /General/config_multi_language.json: key '提示蓝色' looked up by the code: empty English text", output);
        // A removed record and a blank text count alike, so the total is 2.
        Assert.Contains("missing: 2", output);
    }
}
