using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The words of the main screen's save notice, in the player's language.</summary>
public static class SaveNoticeText
{
    /// <summary>Why saving fails and where, or null while saving works.</summary>
    public static string? CannotSave()
    {
        var problem = SaveHealth.Problem;
        if (problem == SaveProblem.None) return null;
        var lang = MultiLang.GI();
        return lang.S("存档失败提示", Reason(problem, SaveHealth.Detail), SaveHealth.Folder);
    }

    /// <summary>What start-up did with a damaged save, or null when there was none.</summary>
    public static string? KeptAside(SaveLoadNotice? notice)
    {
        if (notice is null) return null;
        return MultiLang.GI().S(notice.BackupUsed ? "存档损坏_用备份" : "存档损坏_新角色", notice.KeptAs);
    }

    /// <summary>The damaged save and every other file set aside or replaced, one paragraph each; null when there is none.</summary>
    public static string? SetAside(SaveLoadNotice? save, IReadOnlyList<FileNotice> files)
    {
        var lang = MultiLang.GI();
        var parts = new List<string>();
        if (KeptAside(save) is { } kept) parts.Add(kept);
        foreach (var f in files) parts.Add(lang.S(f.Key, f.Path));
        return parts.Count == 0 ? null : string.Join("\n", parts);
    }

    public static string Reason(SaveProblem problem, string detail)
    {
        var lang = MultiLang.GI();
        return problem switch
        {
            SaveProblem.ReadOnly => lang.S("存档失败_只读"),
            SaveProblem.DiskFull => lang.S("存档失败_磁盘已满"),
            SaveProblem.IsFolder => lang.S("存档失败_是文件夹"),
            _ => lang.S("存档失败_其他", detail),
        };
    }
}
