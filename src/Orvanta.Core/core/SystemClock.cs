namespace Orvanta.Core;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
