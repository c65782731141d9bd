/*
 * Numbers severities upward from Info at 0, the enum's default.
 */
namespace Orvanta.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
}
