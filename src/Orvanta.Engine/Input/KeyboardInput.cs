using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

/// <summary>Keys held now and in the previous frame; Escape is the back key.</summary>
public sealed class KeyboardInput
{
    private readonly HashSet<Keys> _down = new();
    private readonly HashSet<Keys> _before = new();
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
        _before.Clear();
        _before.UnionWith(_down);
        _down.Clear();
        _down.UnionWith(down);
    }
}
