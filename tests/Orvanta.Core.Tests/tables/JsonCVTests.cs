using Orvanta.Core;

// The fixture records are shaped like the tables' JSON, whose member names are the game's own.
#pragma warning disable IDE1006

namespace Orvanta.Core.Tests;

public class JsonCVTests
{
    public class LinkA : JsonCV
    {
        public string s = "";
    }

    public class LinkB : JsonCV
    {
    }

    [Fact]
    public void A_payload_read_back_from_json_knows_its_own_kind()
    {
        var text = G_Fun.getObToJosn(new LinkA { s = "寿命" });

        var back = G_Fun.getObFromJosn<JsonCV>(text)!;

        Assert.True(back.isType(typeof(LinkA)));
        Assert.False(back.isType<LinkB>());
        Assert.Equal("寿命", G_Fun.getObFromJosn<LinkA>(text)!.s);
    }
}
