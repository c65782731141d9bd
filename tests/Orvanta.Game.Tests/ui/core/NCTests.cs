/*
 * Pins down how messages posted through NC.DC() reach the handlers registered for them, and when
 * those registrations end. Each test adds NC_Event entries made of a name, a handler and an
 * observer, posts, then reads what the handlers collected. Removal goes by the observer, so
 * RemoveO needs the same object that was given at registration. xUnit builds a new UiFixture for
 * each test and disposes it afterwards.
 */
using Orvanta.Engine;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class NCTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(NC_Msg.NullEnum, 0)]
    [InlineData(NC_Msg.DelayCB, 24)]
    [InlineData(NC_Msg.SetGamePause, 65)]
    [InlineData(NC_Msg.Ads_End, 81)]
    public void Names_keep_their_numbers(NC_Msg name, int number)
    {
        Assert.Equal(number, (int)name);
        // The four samples leave gaps, so the length is held too: a name added in between changes
        // it.
        Assert.Equal(82, Enum.GetValues<NC_Msg>().Length);
    }

    [Fact]
    public void The_same_observer_registered_twice_hears_twice_and_one_removal_takes_one()
    {
        var nc = NC.DC();
        var observer = new object();
        var heard = new List<object?>();
        nc.AddO(new NC_Event(NC_Msg.DayEnd, n => heard.Add(n.data), observer));
        nc.AddO(new NC_Event(NC_Msg.DayEnd, n => heard.Add(n.data), observer));

        nc.Post(NC_Msg.DayEnd, this, 1);
        nc.RemoveO(observer);
        nc.Post(NC_Msg.DayEnd, this, 2);
        nc.RemoveO(observer);
        nc.Post(NC_Msg.DayEnd, this, 3);

        // Both registrations hear 1, the one left after the first RemoveO hears 2, and none is
        // left for 3.
        Assert.Equal(new object?[] { 1, 1, 2 }, heard);
        Assert.Equal(0, nc.Count(NC_Msg.DayEnd));
    }

    [Fact]
    public void Removal_by_name_leaves_other_names_alone_and_an_unknown_name_is_a_caller_error()
    {
        var nc = NC.DC();
        var observer = new object();
        var heard = new List<NC_Msg>();
        nc.AddO(new NC_Event(NC_Msg.weekEnd, n => heard.Add(n.name), observer));
        nc.AddO(new NC_Event(NC_Msg.monthEnd, n => heard.Add(n.name), observer));

        nc.RemoveO(observer, NC_Msg.weekEnd);
        nc.Post(NC_Msg.weekEnd, null);
        nc.Post(NC_Msg.monthEnd, null);
        // Posting a name that has no registration is silent, while removing by such a name throws.
        nc.Post(NC_Msg.Ads_Show, null);

        Assert.Equal(new[] { NC_Msg.monthEnd }, heard);
        Assert.Throws<InvalidOperationException>(() => nc.RemoveO(observer, NC_Msg.Ads_Show));
    }

    [Fact]
    public void A_failing_handler_ends_the_post_with_an_error_line_and_the_poster_goes_on()
    {
        var nc = NC.DC();
        var later = false;
        // The throwing handler is registered first, so later can stay false only if its exception
        // stops the rest.
        nc.AddO(new NC_Event(NC_Msg.Ads_Show, _ => throw new InvalidOperationException("bad handler"), this));
        nc.AddO(new NC_Event(NC_Msg.Ads_Show, _ => later = true, this));

        nc.Post(NC_Msg.Ads_Show, this);

        Assert.False(later);
        Assert.Contains("Ads_Show bad handler", _ui.Log.Errors);
    }

    [Fact]
    public void A_destroyed_observer_component_loses_its_registrations()
    {
        var node = new Node("Observer", _ui.Scene.Root);
        var observer = node.AddComponent<Listener>();
        NC.DC().Post(NC_Msg.Ads_End, null);
        node.Destroy();
        NC.DC().Post(NC_Msg.Ads_End, null);

        Assert.Equal(1, observer.Heard);
        Assert.Equal(0, NC.DC().Count(NC_Msg.Ads_End));
    }

    /// <summary>
    /// Listener has no removal code of its own, so the count can reach 0 only through its base type
    /// or the node's destruction.
    /// </summary>
    private sealed class Listener : NC_Parent
    {
        public int Heard { get; private set; }

        protected override void Awake() => NC.DC().AddO(new NC_Event(NC_Msg.Ads_End, _ => Heard++, this));
    }
}
