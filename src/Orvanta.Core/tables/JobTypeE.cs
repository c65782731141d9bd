/*
 * Separates generated level-up records from ordinary actions, the default 0.
 */
namespace Orvanta.Core;

public enum JobTypeE
{
    行动 = 0,
    升级 = 1,
}
