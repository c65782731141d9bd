/*
 * Checks the random helpers of G_Fun: chance tests, weighted picks, draws from a list and draws
 * over number ranges. They take their numbers from CoreServices.Random, which CoreFixture seeds,
 * so the repeated draws come out the same on each run. Loops and wide bounds are used where a
 * single draw would prove little.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class RandomPickTests
{
    private sealed class Item : RandD
    {
        public Item(int w, int p)
        {
            weight = w;
            priority = p;
        }
    }

    private static Item It(int weight, int priority) => new(weight, priority);

    /// <summary>
    /// The first number is the chance out of the second: 0 or less never succeeds, and a rate equal
    /// to or above the limit always does. Many repeats are needed, as an error of one at either end
    /// would show only about once in 100 draws.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(-5, 100, false)]
    [InlineData(100, 100, true)]
    [InlineData(150, 100, true)]
    public void Chance_test_getIsRandIn_at_its_limits(int rate, int inV, bool expected)
    {
        using var f = new CoreFixture();
        for (var i = 0; i < 500; i++)
        {
            Assert.Equal(expected, G_Fun.getIsRandIn(rate, inV));
        }
    }

    [Fact]
    public void Weighted_pick_follows_weights_within_the_top_priority_only()
    {
        using var f = new CoreFixture();
        // The heaviest item has the lowest priority, so it would win often if priority were
        // ignored.
        var items = new List<Item> { It(1, 0), It(3, 0), It(5, -1) };
        var counts = new int[3];
        for (var i = 0; i < 8000; i++)
        {
            counts[items.IndexOf(G_Fun.getListRand4Weight(items)!)]++;
        }

        Assert.Equal(0, counts[2]);
        // Weights 3 and 1 should give about 6000 and 2000 of the 8000 picks, a ratio near 3.
        Assert.InRange(counts[1] / (double)counts[0], 2.6, 3.4);
    }

    [Fact]
    public void Weighted_pick_gives_nothing_when_the_top_group_weighs_nothing()
    {
        using var f = new CoreFixture();
        // Priority 2 is the top group and weighs 0; the pick must not fall back to the item of
        // weight 7 below it.
        Assert.Null(G_Fun.getListRand4Weight(new List<Item> { It(0, 2), It(7, 1) }));
        Assert.Null(G_Fun.getListRand4Weight(new List<Item>()));
        Assert.Null(G_Fun.getListRand4Weight<Item>(null));
    }

    [Fact]
    public void Random_draw_getListRandom_moves_the_drawn_elements_out_of_the_list()
    {
        using var f = new CoreFixture();
        var list = new List<string> { "a", "b", "c" };

        // Asking for more than the list holds gives null and must leave the list untouched, not
        // partly drained.
        Assert.Null(G_Fun.getListRandom(list, 4));
        Assert.Equal(3, list.Count);

        var all = G_Fun.getListRandom(list, 3)!;
        // Drawn elements leave the caller's own list, so a caller that still needs them has to
        // pass a copy.
        Assert.Empty(list);
        Assert.Equal(["a", "b", "c"], all.Order());
    }

    [Fact]
    public void Number_draws_getRandNum_and_getRangeNum()
    {
        using var f = new CoreFixture();
        var ranges = new List<RandNumO> { new() { min = 0, max = 2, idx = 7 }, new() { min = 2, max = 3, idx = 9 } };
        for (var i = 0; i < 100; i++)
        {
            // The result is the idx of a range, not the drawn number, so only 7 and 9 can appear.
            Assert.Contains(G_Fun.getRandNum(ranges, 3), new[] { 7, 9 });
        }

        Assert.Equal(-1, G_Fun.getRandNum([], 0));
        // The value to limit is the third argument, after the lower and upper bounds: 9 becomes 5,
        // and -2.0 becomes 1.0.
        Assert.Equal(5, G_Fun.getRangeNum(1, 5, 9));
        Assert.Equal(1.0, G_Fun.getRangeNum(1.0, 5.0, -2.0));
        Assert.Equal(3, G_Fun.getRangeNum(1, 5, 3));
        // Unlike the weighted pick, which gives null, this draw throws on an empty list.
        Assert.Throws<ArgumentException>(() => G_Fun.getListRand(new List<int>()));
    }
}
