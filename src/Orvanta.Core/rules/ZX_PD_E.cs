namespace Orvanta.Core;

/// <summary>The first type codes of a modifier list.</summary>
public enum ZX_PD_E
{
    无 = -1,
    增加 = 0,
    消耗 = 1,
    要求 = 2,
}
