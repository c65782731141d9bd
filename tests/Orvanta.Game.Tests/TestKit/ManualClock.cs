/*
 * Time stands still until a test assigns Now.
 */
using Orvanta.Core;

namespace Orvanta.Game.Tests.Ui;

internal sealed class ManualClock : IClock
{
    public DateTime Now { get; set; } = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
}
