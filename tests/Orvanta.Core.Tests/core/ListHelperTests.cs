/*
 * Covers the list and dictionary helpers of G_Fun: splitting "~" texts, comparing list lengths,
 * and reading or adding entries with defaults. Most checks call a helper directly on small
 * literals. Only the comparison of several lists needs a CoreFixture, because its result includes
 * lines in the captured error log.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class ListHelperTests
{
    [Fact]
    public void List_splitter_getListS_splits_and_converts_parts()
    {
        Assert.Equal([3, -1, 0], G_Fun.getListS<int>("3~-1~0"));
        Assert.Equal(["无"], G_Fun.getListS<string>("无"));
        // Empty parts are kept: one separator gives two empty strings, and empty text gives one,
        // not an empty list.
        Assert.Equal(["", ""], G_Fun.getListS<string>("~"));
        Assert.Equal([""], G_Fun.getListS<string>(""));
        Assert.Equal([0.5, 2], G_Fun.getListS<double>("0.5~2"));
        Assert.Throws<FormatException>(() => G_Fun.getListS<int>("1~x"));
    }

    /// <summary>
    /// Two absent lists match, but null and an empty list do not. With checkParts on, the "~" parts
    /// of each pair must match in number as well: "a~b" fits "1~2" but not "1", which passes when
    /// the flag is off.
    /// </summary>
    public static TheoryData<List<string>?, List<string>?, bool, bool> Pairs => new()
    {
        { null, null, false, true },
        { null, [], false, false },
        { ["a"], ["a", "b"], false, false },
        { ["a~b", "c"], ["1~2", "3"], true, true },
        { ["a~b", "c"], ["1", "3"], true, false },
        { ["a~b", "c"], ["1", "3"], false, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void CompareListNum_of_two_lists(List<string>? a, List<string>? b, bool checkParts, bool expected) =>
        Assert.Equal(expected, G_Fun.CompareListNum(a, b, checkParts));

    [Fact]
    public void CompareListNum_of_several_lists_logs_the_first_failing_pair_only()
    {
        using var f = new CoreFixture();
        List<string> keys = ["a", "b"];
        List<int> values = [1, 2];
        List<int> shortList = [1];

        Assert.True(G_Fun.CompareListNum("EventOneD", [keys, values], false));
        // shortList, at index 2, has one element against two in keys, which gives "error2". The
        // null at index 3 adds no line, as checking stops at the first failure.
        Assert.False(G_Fun.CompareListNum("EventOneD", [keys, values, shortList, null], false));
        // A string is not accepted as a list, so index 1 fails.
        Assert.False(G_Fun.CompareListNum("PD_BuffOneD", [keys, "not a list"], false));

        Assert.Equal(["EventOneD error2", "PD_BuffOneD error1"], f.Log.Errors);
    }

    [Fact]
    public void Index_and_map_helpers_give_defaults_when_absent()
    {
        List<int> list = [4, 5];
        Assert.Equal(5, G_Fun.getListOne4Idx(list, 1));
        // An index past the end, a null list and a negative index all give the type's default
        // instead of throwing.
        Assert.Equal(0, G_Fun.getListOne4Idx(list, 2));
        Assert.Equal(0, G_Fun.getListD_4Idx<int>(null, 0));
        Assert.Null(G_Fun.getListOne4Idx(new List<string>(), -1));

        var dic = new Dictionary<string, int>();
        G_Fun.AddDicIntNum(dic, "a", 2);
        // Adding to a key that exists sums the numbers, 2 + 3 = 5, where AddOrReplaceDic sets the
        // value.
        G_Fun.AddDicIntNum(dic, "a", 3);
        G_Fun.AddOrReplaceDic(dic, "b", 9);
        Assert.Equal(5, G_Fun.getDicDefault(dic, "a"));
        Assert.Equal(0, G_Fun.getDicDefault(dic, "zz"));
        Assert.Equal([5, 9], G_Fun.Dic2List(dic));

        var lists = new Dictionary<string, List<string>>();
        // The first call has to create the list for "k"; the second appends to it.
        G_Fun.addToListDic("x", "k", lists);
        G_Fun.addToListDic("y", "k", lists);
        Assert.Equal(["x", "y"], lists["k"]);

        List<string> lines = ["a\nb", "c"];
        // Line breaks are removed inside the same list object, so nothing is returned.
        G_Fun.RemoveListEnter(lines);
        Assert.Equal(["ab", "c"], lines);
    }
}
