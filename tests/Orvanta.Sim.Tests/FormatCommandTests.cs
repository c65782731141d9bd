namespace Orvanta.Sim.Tests;

public class FormatCommandTests
{
    public static TheoryData<string, string> Layouts => new()
    {
        // Members one per line, plain lists on one line, order and numbers as written.
        { """{"data":{"2":{"id":"2","k":["a","b"],"v":[1.0,-3, 2e3]},"1":{"id":"1"}}}""",
          "{\n  \"data\": {\n    \"2\": {\n      \"id\": \"2\",\n      \"k\": [\"a\", \"b\"],\n      \"v\": [1.0, -3, 2e3]\n    },\n    \"1\": {\n      \"id\": \"1\"\n    }\n  }\n}\n" },
        // Lists of records one per line; empty ones stay short.
        { "{\"a\":[{\"x\":1},{}],\"b\":[],\"c\":{}}",
          "{\n  \"a\": [\n    {\n      \"x\": 1\n    },\n    {}\n  ],\n  \"b\": [],\n  \"c\": {}\n}\n" },
        // Chinese as is (escaped or not in the input), only what JSON must is escaped; CRLF becomes LF.
        { "{\r\n\"n\": \"\\u519c夫\", \"q\": \"say \\\"hi\\\"\\n\", \"z\": null, \"t\": true\r\n}",
          "{\n  \"n\": \"农夫\",\n  \"q\": \"say \\\"hi\\\"\\n\",\n  \"z\": null,\n  \"t\": true\n}\n" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_table_is_written_in_the_one_layout_and_stays_there(string input, string expected)
    {
        var once = TableFormat.Canonical(input);
        Assert.Equal(expected, once);
        Assert.Equal(once, TableFormat.Canonical(once));
    }

    [Fact]
    public void The_shipped_tables_are_in_the_layout()
    {
        var output = new StringWriter();
        var code = new FormatCommand().Run(["--check", "--content", SimContent.Shipped], output, new StringWriter());
        Assert.True(code == 0, output.ToString());
    }

    [Fact]
    public void Check_writes_nothing_and_names_each_file_out_of_layout_or_broken()
    {
        using var content = new SimContent(copyShipped: false);
        content.Write("a.json", "{\"data\":{}}");
        content.Write("b.json", "{\"data\": {\"1\": {\"id\": \"1\",}}}");
        var before = File.ReadAllText(Path.Combine(content.Root, "General", "a.json"));

        var output = new StringWriter();
        var code = new FormatCommand().Run(["--check", "--content", content.Root], output, new StringWriter());

        Assert.Equal(1, code);
        Assert.Contains("a.json: not in the table layout", output.ToString());
        Assert.Contains("b.json: not JSON", output.ToString());
        Assert.Equal(before, File.ReadAllText(Path.Combine(content.Root, "General", "a.json")));

        code = new FormatCommand().Run(["--content", content.Root], new StringWriter(), new StringWriter());
        Assert.Equal(1, code); // the broken file still fails the run, and is left as it was
        Assert.Equal("{\n  \"data\": {}\n}\n", File.ReadAllText(Path.Combine(content.Root, "General", "a.json")));
        Assert.Equal("{\"data\": {\"1\": {\"id\": \"1\",}}}", File.ReadAllText(Path.Combine(content.Root, "General", "b.json")));
    }
}
