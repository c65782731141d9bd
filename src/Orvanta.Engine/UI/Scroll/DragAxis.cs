/*
 * Names the axis for drag locking and scroll bar values.
 */
namespace Orvanta.Engine.UI;

public enum DragAxis
{
    /// <summary>
    /// Keep first: as the zero default, it starts DragAxisLock unlocked.
    /// </summary>
    None,
    Horizontal,
    Vertical,
}
