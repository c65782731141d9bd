using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>Keys held now and in the previous frame; Escape is the back key.</summary>
public sealed class KeyboardInput
{
    private HashSet<Keys> _down = new();
    private HashSet<Keys> _before = new();
    private readonly HashSet<Keys> _consumed = new();

    public bool IsDown(Keys key) => _down.Contains(key);

    /// <summary>Went down in this frame.</summary>
    public bool WasPressed(Keys key) => _down.Contains(key) && !_before.Contains(key) && !_consumed.Contains(key);

    /// <summary>Marks this frame's press of <paramref name="key"/> as handled, so later readers do not see it.</summary>
    public void Consume(Keys key) => _consumed.Add(key);

    public bool WasReleased(Keys key) => !_down.Contains(key) && _before.Contains(key);

    /// <summary>The back key (Escape) went down in this frame.</summary>
    public bool BackPressed => WasPressed(Keys.Escape);

    public bool AnyPressed
    {
        get
        {
            foreach (var k in _down)
                if (!_before.Contains(k) && !_consumed.Contains(k)) return true;
            return false;
        }
    }

    internal void Update(IEnumerable<Keys> down)
    {
        _consumed.Clear();
        // The sets trade places rather than copy: a frame's keys make nothing new.
        (_before, _down) = (_down, _before);
        _down.Clear();
        if (down is Keys[] array)
        {
            foreach (var k in array) _down.Add(k);
        }
        else
        {
            foreach (var k in down) _down.Add(k);
        }
    }
}
