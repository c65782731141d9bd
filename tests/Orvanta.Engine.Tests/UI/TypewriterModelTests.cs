/*
 * Checks TypewriterModel, which reveals a text over time without a label or scene. Restart sets
 * the text, Update adds time, and Finish skips to the end. Visible counts chars, and the tests
 * watch OnFinished to see that a text reports its end once.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

public class TypewriterModelTests
{
    [Fact]
    public void Reveals_at_its_speed_and_reports_the_end_once()
    {
        var ends = 0;
        var t = new TypewriterModel { CharsPerSecond = 10, OnFinished = () => ends++ };
        t.Restart("你好，世界");
        // At ten a second 0.25 s earns 2.5 characters, shown as 2. The fraction is kept: 0.55 s in
        // total is enough for all five.
        t.Update(0.25f);
        Assert.Equal(2, t.Visible);
        Assert.False(t.IsDone);
        t.Update(0.3f);
        Assert.Equal(5, t.Visible);
        Assert.True(t.IsDone);
        t.Update(1f);
        t.Finish();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Finish_shows_everything_at_once_and_reports_it()
    {
        var ends = 0;
        var t = new TypewriterModel { OnFinished = () => ends++ };
        t.Restart("a long story");
        t.Update(0.05f);
        t.Finish();
        Assert.Equal(12, t.Visible);
        Assert.True(t.IsDone);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Restart_types_again_and_an_empty_text_ends_at_once()
    {
        var ends = 0;
        var t = new TypewriterModel { OnFinished = () => ends++ };
        t.Restart("ab");
        t.Finish();
        t.Restart("cd");
        Assert.Equal(0, t.Visible);
        Assert.False(t.IsDone);
        // The unfinished "cd" is dropped without a report, so the second end comes from the empty
        // text.
        t.Restart("");
        Assert.True(t.IsDone);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void Punctuation_adds_its_pause_and_surrogate_pairs_appear_whole()
    {
        var t = new TypewriterModel { CharsPerSecond = 10, PunctuationDelay = 0.5f };
        t.Restart("a.𠀀b");
        t.Update(0.2f);
        Assert.Equal(2, t.Visible);
        // The full stop appears at 0.2 s and holds the next character until 0.2 + 0.5 + 0.1 = 0.8
        // s. Then both halves of the pair appear together, taking Visible from 2 to 4.
        t.Update(0.5f);
        Assert.Equal(2, t.Visible);
        t.Update(0.1f);
        Assert.Equal(4, t.Visible);
    }
}
