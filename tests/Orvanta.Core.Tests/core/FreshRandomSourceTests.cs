using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class FreshRandomSourceTests
{
    /// <summary>
    /// The ids that seed each draw come from a pool of system random bytes: they must still be
    /// proper random ids — version 4, standard variant — and never repeat, across many pool refills
    /// and on every thread.
    /// </summary>
    [Fact]
    public void Seeding_ids_are_random_version_4_ids_that_never_repeat()
    {
        var ids = new System.Collections.Concurrent.ConcurrentBag<Guid>();
        Parallel.For(0, 4, _ =>
        {
            for (var i = 0; i < 5000; i++)
                ids.Add(FreshRandomSource.FreshId());
        });

        Assert.Equal(20000, ids.Distinct().Count());
        Assert.All(ids, id =>
        {
            var s = id.ToString();
            Assert.Equal('4', s[14]);
            Assert.Contains(s[19], "89ab");
        });
    }

    [Fact]
    public void Draws_stay_in_range_and_reach_both_ends()
    {
        var source = new FreshRandomSource();
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = source.Next(3, 7);
            Assert.InRange(n, 3, 6);
            seen.Add(n);
            Assert.InRange(source.NextDouble(), 0.0, 0.9999999999);
        }

        Assert.Equal([3, 4, 5, 6], seen.Order());
        Assert.Equal(5, source.Next(5, 5));
    }

    /// <summary>Every draw makes its own generator; over many draws the outcomes must still spread evenly.</summary>
    [Fact]
    public void Draws_spread_evenly()
    {
        var source = new FreshRandomSource();
        var buckets = new int[10];
        var below = 0;
        for (var i = 0; i < 20000; i++)
        {
            buckets[source.Next(0, 10)]++;
            if (source.NextDouble() < 0.25)
                below++;
        }

        // Expected 2000 a bucket and 5000 below a quarter; the bounds are more than six deviations wide.
        Assert.All(buckets, n => Assert.InRange(n, 1700, 2300));
        Assert.InRange(below, 4600, 5400);
    }
}
