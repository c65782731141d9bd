using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>
/// The rules' small world with every key the code looks up, in Chinese (so composed texts join
/// without spaces). Each text is its own key, except the ones with placeholders.
/// </summary>
internal static class ExplainWorld
{
    public static readonly Dictionary<string, string> Formats = new()
    {
        ["下一个境界是"] = "下一境{0}",
        ["游戏开始对白"] = "寿{0}年",
        ["游戏继续对白"] = "余{0}年",
        ["需突破次级说明"] = "{0}需突破",
        ["新的一周"] = "第{0}周",
    };

    public static RulesWorld Start(CoreFixture fx, Action<RulesWorld>? edit = null)
    {
        var world = new RulesWorld();
        foreach (var k in LangKeys.All)
            world.Texts.TryAdd(k, Formats.GetValueOrDefault(k, k));
        foreach (var (k, v) in Formats)
            world.Texts[k] = v;
        edit?.Invoke(world);
        CoreServices.Store.SetInt("language", 2);
        world.Start(fx);
        return world;
    }
}
