namespace Orvanta.Core;

/// <summary>The kind of an explanation; each member's name is also the key of its display text.</summary>
public enum ExplianE
{
    无 = -1,
    属性 = 0,
    行动 = 1,
    职业 = 2,
    说明 = 3,
    加成 = 4,
    事件 = 5,
    自定义 = 6,
    初始化 = 7,
}
