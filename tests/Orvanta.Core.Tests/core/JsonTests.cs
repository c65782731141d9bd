/*
 * Pins down the JSON rules that saves and tables rely on, through G_Fun, SysFun.CopyGoFromJosn and
 * TableReader. Small nested records stand in for table rows, with public fields, a base class and
 * a non-zero initial value. The first tests turn objects to text and back in memory; the last ones
 * write a table through CoreFixture and check what TableLoadException reports about a broken or
 * missing file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Orvanta.Core;

// The fixture records are shaped like the tables' JSON, whose member names are the game's own.
#pragma warning disable IDE1006

namespace Orvanta.Core.Tests;

public class JsonTests
{
    public class BaseRec
    {
        public string id = "";
    }

    public class Rec : BaseRec
    {
        public string? name;
        public int max_time;
        /// <summary>
        /// The non-zero start value shows whether a member was really set while reading: 1.5
        /// remains when the text has no rate, and also when it says 0.
        /// </summary>
        public double rate = 1.5;
        public bool hide;
        public List<string>? fix_k;
        public List<int>? fix_v;
    }

    public class WithSecret
    {
        public int shown;

        /// <summary>
        /// System.Text.Json skips private fields unless they carry this attribute.
        /// </summary>
        [JsonInclude]
        private int secret;

        public int GetSecret() => secret;

        public WithSecret Keep(int v)
        {
            secret = v;
            return this;
        }
    }

    public class Root
    {
        public Dictionary<string, Rec> data = [];
    }

    [Fact]
    public void Writing_leaves_out_defaults_and_nulls_keeps_base_fields_and_non_ascii()
    {
        var rec = new Rec { id = "1", name = "寿命", rate = 0, fix_v = [] };

        // The derived class's members come before the inherited id. The rate of 0 is left out
        // because 0 is the type's default, even though the field starts at 1.5; the empty list is
        // written because it is not null.
        Assert.Equal("{\"name\":\"寿命\",\"fix_v\":[],\"id\":\"1\"}", G_Fun.getObToJosn(rec, 0));
        var indented = G_Fun.getObToJosn(rec, 1);
        Assert.Contains("\n", indented);
        // Compares the parsed name, so the check does not depend on how the indented text escapes
        // the characters.
        Assert.Equal(rec.name, JsonSerializer.Deserialize<JsonElement>(indented).GetProperty("name").GetString());
    }

    [Fact]
    public void A_private_field_marked_for_saving_round_trips()
    {
        var text = G_Fun.getObToJosn(new WithSecret { shown = 1 }.Keep(7));
        Assert.Equal("{\"shown\":1,\"secret\":7}", text);
        Assert.Equal(7, G_Fun.getObFromJosn<WithSecret>(text)!.GetSecret());
    }

    [Theory]
    [InlineData("{\"id\":\"a\"}")]
    [InlineData("{\"id\":\"a\",\"max_time\":0,\"rate\":0,\"hide\":false,\"name\":null,\"fix_k\":null}")]
    public void Missing_null_and_default_members_read_alike(string json)
    {
        var rec = G_Fun.getObFromJosn<Rec>(json)!;

        Assert.Equal("a", rec.id);
        Assert.Equal(0, rec.max_time);
        // The second text says "rate":0 and still gives 1.5, so a stored 0 cannot override a
        // non-zero initial value.
        Assert.Equal(1.5, rec.rate);
        Assert.Null(rec.name);
        Assert.Null(rec.fix_k);
    }

    [Fact]
    public void An_empty_array_is_an_empty_list_and_records_keep_file_order()
    {
        // The unknown member x_unknown must be skipped without an error, and the keys are
        // deliberately not in alphabetical order.
        var root = G_Fun.getObFromJosn<Root>("{\"data\":{\"z\":{\"fix_k\":[]},\"a\":{\"x_unknown\":3},\"m\":{}}}")!;

        Assert.Equal(["z", "a", "m"], root.data.Keys);
        Assert.NotNull(root.data["z"].fix_k);
        Assert.Empty(root.data["z"].fix_k!);
        Assert.Null(root.data["a"].fix_k);
    }

    [Fact]
    public void Empty_text_gives_nothing_and_a_copy_is_deep()
    {
        Assert.Null(G_Fun.getObFromJosn<Rec>(""));
        var rec = new Rec { id = "1", fix_k = ["a"] };
        var copy = SysFun.CopyGoFromJosn(rec);
        // Changing the copy's list must not reach the source; a shallow copy would share the list
        // and fail the next check.
        copy.fix_k!.Add("b");
        Assert.Equal(["a"], rec.fix_k);
    }

    /// <summary>
    /// Columns are the text, the expected record id, the expected field and a part of the message.
    /// List positions count from zero, so "x" in [1,"x"] is fix_v[1]. A null field means that it is
    /// not checked, as with a duplicate id or text that breaks off.
    /// </summary>
    public static TheoryData<string, string?, string?, string> BrokenTables => new()
    {
        { "{\"data\":{\"e1\":{\"max_time\":\"many\"}}}", "e1", "max_time", "could not be converted" },
        { "{\"data\":{\"事件 甲\":{\"fix_v\":[1,\"x\"]}}}", "事件 甲", "fix_v[1]", "could not be converted" },
        { "{\"data\":{\"e1\":{},\"e1\":{}}}", "e1", null, "duplicate record id 'e1'" },
        { "{\"data\":{\"e1\":{\"max_time\":1,", "e1", null, "line" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_names_file_record_and_field(string json, string? record, string? field, string problemPart)
    {
        using var f = new CoreFixture();
        f.WriteTable("config_x.json", json);

        // The path starts at the content folder, with a leading slash, while WriteTable takes only
        // the file name under General/.
        var e = Assert.Throws<TableLoadException>(() => TableReader.Read<Root>("/General/config_x.json"));

        Assert.Equal("/General/config_x.json", e.File);
        if (record is not null)
        {
            Assert.Equal(record, e.RecordId);
        }

        if (field is not null)
        {
            Assert.Equal(field, e.Field);
        }

        Assert.StartsWith("/General/config_x.json", e.Message);
        Assert.Contains(problemPart, e.Message);
    }

    [Fact]
    public void A_missing_table_file_is_a_load_error()
    {
        using var f = new CoreFixture();
        var e = Assert.Throws<TableLoadException>(() => TableReader.Read<Root>("/General/config_none.json"));
        // No record can be named, since there was no text to read.
        Assert.Null(e.RecordId);
        Assert.Contains("missing", e.Message);
    }
}
