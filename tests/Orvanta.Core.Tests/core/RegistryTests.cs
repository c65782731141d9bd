/*
 * Checks the registries and switches the rules rest on: GIC makes an instance when asked for one,
 * GIM finds what was registered, and CoreServices.ResetAll brings switches back to their defaults.
 * Each test opens a CoreFixture before it touches shared state and disposes it on leaving. The
 * small private classes serve as keys, because both registries look things up by type.
 */
using Orvanta.Core;

namespace Orvanta.Core.Tests;

public class RegistryTests
{
    private sealed class SomeTable : GIC
    {
    }

    private sealed class Screen : IGimComponent
    {
        public bool IsDestroyed { get; set; }
    }

    private sealed class OtherScreen
    {
    }

    [Fact]
    public void GIC_makes_one_instance_per_type_and_reset_forgets_it()
    {
        using var f = new CoreFixture();
        // Asked before the first G, because G creates the instance it is asked for.
        Assert.False(GIC.Has<SomeTable>());
        var first = GIC.G<SomeTable>();
        Assert.Same(first, GIC.G<SomeTable>());

        CoreServices.ResetAll();
        Assert.NotSame(first, GIC.G<SomeTable>());
    }

    [Fact]
    public void GIM_keeps_the_latest_registration_and_hides_destroyed_or_cleared_components()
    {
        using var f = new CoreFixture();
        Assert.Null(GIM.G<Screen>());

        var created = new Screen();
        var started = new Screen();
        GIM.Register(created);
        GIM.Register(started);
        GIM.Register(new OtherScreen());
        Assert.Same(started, GIM.G<Screen>());

        started.IsDestroyed = true;
        // Null although created is not destroyed: the later registration took its place, so
        // destroying the later one brings no older one back.
        Assert.Null(GIM.G<Screen>());
        Assert.NotNull(GIM.G<OtherScreen>());

        GIM.Clear();
        Assert.Null(GIM.G<OtherScreen>());
    }

    [Fact]
    public void ResetAll_restores_switches_and_runs_registered_hooks()
    {
        using var f = new CoreFixture();
        var runs = 0;
        // Hooks run on every reset of the process; only this test's own counts (others run beside it).
        var thread = Environment.CurrentManagedThreadId;
        Action hook = () => runs += Environment.CurrentManagedThreadId == thread ? 1 : 0;
        CoreServices.RegisterReset(hook);
        // The same delegate registered twice must still run once per reset, hence the expected
        // count of 1 and not 2.
        CoreServices.RegisterReset(hook);
        G_Fun.SetPrint(false);
        Game_KV.GI().isUnLoad = true;
        Manage.GI().isInitEnd = true;

        CoreServices.ResetAll();

        Assert.Equal(1, runs);
        Assert.True(G_Fun.GetIsPrint());
        Assert.False(Game_KV.GI().isUnLoad);
        Assert.False(Manage.GI().getIsInitEnd());
    }

    [Fact]
    public void Print_is_silent_while_switched_off()
    {
        using var f = new CoreFixture();
        G_Fun.Print("one", "t", G_Fun.ColGreen);
        G_Fun.SetPrint(false);
        G_Fun.Print("two");
        G_Fun.SetPrint(true);

        // Single also shows that the line printed while off was dropped, not held back until
        // printing came on again.
        var line = Assert.Single(f.Log.Lines);
        Assert.Equal(new LogLine("one", "t", 10, false), line);
    }

    [Fact]
    public void Manage_Next_stays_in_its_bounds()
    {
        using var f = new CoreFixture();
        Assert.Equal(3, Manage.Next(3, 3));
        var seen = new HashSet<int>();
        // Over 2000 draws an even source misses one of the ten values with a chance of about 10 ×
        // 0.9^2000, which is practically zero.
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(Manage.Next(0, 10));
            var x = Manage.Next(2f, 4f);
            Assert.InRange(x, 2f, 4f);
            // InRange accepts both ends, so the open upper bound needs its own check.
            Assert.True(x < 4f);
        }

        Assert.Equal(Enumerable.Range(0, 10), seen.Order());
    }

    [Fact]
    public void Game_KV_settings_have_defaults_and_can_be_configured()
    {
        using var f = new CoreFixture();
        Assert.Equal(80, Game_KV.GI().port);
        Assert.Equal(5, Game_KV.GI().add_score);
        Assert.Equal("taptap", Game_KV.GI().qudao);

        Game_KV.Configure(serverHost: "game.example", chatGroup: "12345");
        Assert.Equal("game.example", Game_KV.GI().m_sURL);
        Assert.Equal("12345", Game_KV.GI().qun_name);
        Assert.Equal(Game_KV.DefaultStorePage, Game_KV.GI().GetGameUrl());
    }
}
