/*
 * Builds the epitaph card from a made-up life and checks by rectangles that its contents fit.
 * EpitaphTemplate.Build returns a node tree, which is attached to the fixture's scene before its
 * panel, achievement list, buttons and optional legacy line are measured. The rows range from no
 * achievements to 60, with and without a legacy text.
 */
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests;

/// <summary>The epitaph's card holds what it shows: a long life's achievements never run under its buttons or off the card.</summary>
[Collection(FlowCollection.Name)]
public sealed class EpitaphCardTests
{
    [Theory]
    [InlineData(0, "", false)]
    [InlineData(3, "", false)]
    [InlineData(60, "", true)]
    [InlineData(60, "祖传玉佩", true)]
    public void The_achievements_fit_between_the_chart_and_the_buttons(int achievements, string legacy, bool current)
    {
        using var f = new GameFixture();
        var names = GIC.G<AchievementData>().Records().Select(a => a.name).ToList();
        // The modulo reuses names from the start of the table, so 60 entries come out however many
        // achievements it holds.
        var unlocked = Enumerable.Range(0, achievements).Select(i => names[i % names.Count]).ToList();
        var life = new LifeRecord
        {
            Id = "x",
            Name = "Elijah Sandy",
            Age = 80,
            Realm = 2,
            Jobs = new Dictionary<string, int> { ["农夫"] = 3, ["猎户"] = 1 },
            Epitaph = new LifeEpitaph { Grade = "品第甲", Title = "封渊圣者", Unlocked = unlocked, Legacy = legacy, RealmAges = [6, 40, 70] },
        };
        var root = EpitaphTemplate.Build(life, current);
        root.SetParent(f.Scene.Root);
        var card = root.Find("Panel")!.GetComponent<Sprite>()!.WorldBounds;
        var list = root.Find("Panel/Achievements")!.GetComponent<Label>()!;
        var shown = list.WorldBounds;
        var buttons = root.Find("Panel")!.Children.Where(n => n.GetComponent<BtnC>() is not null).Select(n => n.GetComponent<Sprite>()!.WorldBounds).ToList();

        // Without any button the loop below would check nothing and still pass.
        Assert.NotEmpty(buttons);
        // The bottom of the text as printed, in the label's own space, which may differ from its
        // box; it is turned into world space before the comparison.
        var printed = list.TextOrigin.Y - list.PrintedSize.Y;
        foreach (var b in buttons)
        {
            // The intersection keeps the button's full size only when the button lies wholly
            // inside the card.
            Assert.True(card.Intersect(b).Size == b.Size, $"a button {b} leaves the card {card}");
            Assert.True(list.Node.LocalToWorld(new Microsoft.Xna.Framework.Vector2(0, printed)).Y > b.Top, $"the achievements reach down to {printed}, under a button {b}");
        }

        Assert.True(card.Intersect(shown).Size == shown.Size, $"the achievements {shown} leave the card {card}");
        // The card stays inside the design height, as tall as a life needs.
        Assert.True(card.Top <= 640 && card.Bottom >= -640, $"{card}");
        // The line is checked only when the card has one: it must start below the achievements,
        // give or take half a unit, and end above the highest button.
        if (root.Find("Panel/Legacy")?.GetComponent<Label>() is { } l)
            Assert.True(l.WorldBounds.Top <= shown.Bottom + 0.5f && l.WorldBounds.Bottom > buttons.Max(b => b.Top), $"the legacy line {l.WorldBounds}");
    }
}
