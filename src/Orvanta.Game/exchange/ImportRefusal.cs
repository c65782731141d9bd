using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>Why an import was refused: a language key (the player's text) and its arguments.</summary>
public sealed record ImportRefusal(string Key, params object[] Args)
{
    public const string TooLarge = "导入过大";
    public const string NotExport = "导入非存档";
    public const string WrongVersion = "导入版本不符";
    public const string Incomplete = "导入残缺";
    public const string BadChecksum = "导入校验失败";
    public const string BadSave = "导入存档无效";
    public const string NoText = "导入无内容";
    public const string CannotWrite = "导入无法写入";

    /// <summary>"Cannot import: …" in the player's language.</summary>
    public string Text() => MultiLang.GI().S("导入失败", MultiLang.GI().S(Key, Args));

    public override string ToString() => Key + (Args.Length == 0 ? "" : " " + string.Join(", ", Args));
}
