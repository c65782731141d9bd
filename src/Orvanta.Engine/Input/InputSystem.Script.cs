using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine;

public sealed partial class InputSystem
{
    /// <summary>One scripted frame: pointer position (units; null keeps it), button (null keeps it), wheel, keys held.</summary>
    private readonly record struct ScriptedFrame(Vector2? Position, bool? Down, float WheelNotches, Keys[]? Keys);

    /// <summary>Queues a click at a point in units: move there, press, release (three frames).</summary>
    public void QueueClick(Vector2 units)
    {
        _script.Enqueue(new ScriptedFrame(units, false, 0f, null));
        _script.Enqueue(new ScriptedFrame(units, true, 0f, null));
        _script.Enqueue(new ScriptedFrame(units, false, 0f, null));
    }

    /// <summary>Queues a drag from one point to another over <paramref name="frames"/> moves, then the release.</summary>
    public void QueueDrag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        _script.Enqueue(new ScriptedFrame(from, false, 0f, null));
        _script.Enqueue(new ScriptedFrame(from, true, 0f, null));
        for (var i = 1; i <= frames; i++)
            _script.Enqueue(new ScriptedFrame(Vector2.Lerp(from, to, i / (float)frames), true, 0f, null));
        _script.Enqueue(new ScriptedFrame(to, false, 0f, null));
    }

    /// <summary>Queues the pointer resting at a point in units, no button held, for <paramref name="frames"/> frames.</summary>
    public void QueueMove(Vector2 units, int frames = 1)
    {
        for (var i = 0; i < Math.Max(1, frames); i++)
            _script.Enqueue(new ScriptedFrame(units, false, 0f, null));
    }

    /// <summary>Queues wheel movement at a point in units.</summary>
    public void QueueWheel(Vector2 units, float notches)
    {
        _script.Enqueue(new ScriptedFrame(units, false, 0f, null));
        _script.Enqueue(new ScriptedFrame(units, false, notches, null));
    }

    /// <summary>Queues a key press: held for one frame, released in the next.</summary>
    public void QueueKey(Keys key) => QueueKeys(key);

    /// <summary>Queues keys held together for one frame (a modifier and its key), released in the next.</summary>
    public void QueueKeys(params Keys[] keys)
    {
        _script.Enqueue(new ScriptedFrame(null, null, 0f, keys));
        _script.Enqueue(new ScriptedFrame(null, null, 0f, Array.Empty<Keys>()));
    }
}
