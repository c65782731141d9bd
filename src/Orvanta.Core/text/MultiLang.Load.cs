namespace Orvanta.Core;

public sealed partial class MultiLang
{
    /// <summary>Loads the file and builds the index only (the loading screen, before the other tables exist).</summary>
    public void initPre() => LoadFile(keep: true);

    // The loading screen's read, kept for the full load that follows: the file is then parsed once.
    private (string Path, string Text, MultiLangD Root)? _preRead;

    /// <summary>Full load after every other table: file, index, derived entries, cross-checks.</summary>
    public void init()
    {
        LoadFile(keep: false);
        init4UpLV();
        init4Condi();
        _problems.Clear();
        CheckJob();
        CheckProperty();
        CheckEvent();
        CheckPractice();
    }

    private void LoadFile(bool keep)
    {
        var path = Manage.m_sSa.m_sAssetsPath + FileName;
        var text = TableReader.ReadText(FileName);
        var pre = _preRead;
        _preRead = null;
        // Reused only while it is what the screen shows and the file has not changed since; the derived entries go into it next.
        if (!keep && pre is { } p && p.Path == path && ReferenceEquals(p.Root, m_oData) && string.Equals(p.Text, text, StringComparison.Ordinal))
        {
            return;
        }

        var root = TableReader.Parse<MultiLangD>(FileName, text);
        root.name_data = [];
        foreach (var (key, record) in root.data)
        {
            if (string.IsNullOrEmpty(record.id))
            {
                record.id = key;
            }

            if (string.IsNullOrEmpty(record.tag))
            {
                throw new TableLoadException(FileName, key, "tag", "missing tag");
            }

            if (!root.name_data.TryAdd(record.tag, record))
            {
                throw new TableLoadException(FileName, key, "tag", $"duplicate tag '{record.tag}'");
            }
        }

        m_oData = root;
        if (keep)
        {
            _preRead = (path, text, root);
        }
    }

    /// <summary>Adds "name升级" for every job type: the job's text followed by that of "升级".</summary>
    private void init4UpLV()
    {
        // Without the "升级" text there is no suffix to join, so no job entry is derived.
        if (!m_oData.name_data.TryGetValue("升级", out var up))
        {
            return;
        }

        foreach (var name in JobTypeData.GI().getDic().Keys)
        {
            if (!m_oData.name_data.TryGetValue(name, out var job))
            {
                // Reported by CheckJob.
                continue;
            }

            var derived = new MultiLangOneD { id = name + "升级", tag = name + "升级" };
            // Each language is filled only if the suffix has text in it. Chinese joins directly,
            // English with a space: "Guard" and "Up" give "Guard Up".
            if (!string.IsNullOrEmpty(up.china))
            {
                derived.china = job.china + up.china;
            }

            if (!string.IsNullOrEmpty(up.english))
            {
                derived.english = job.english + " " + up.english;
            }

            AddDerived(derived, JobTypeData.FileName, name);
        }
    }

    /// <summary>Adds the display name of every event condition: its verb's text and the rest's text.</summary>
    private void init4Condi()
    {
        foreach (var condi in GIC.G<EventCondiG>().getDic().Values)
        {
            var (verbKey, restKey) = condi.type switch
            {
                "移除事件" => ("移除", condi.name.Replace("移除", "", StringComparison.Ordinal)),
                "添加事件条件" => ("添加", condi.name.Replace("添加", "", StringComparison.Ordinal)),
                _ => (condi.name, condi.name),
            };

            var verb = getD(verbKey);
            var rest = getD(restKey);
            if (verb is null || rest is null)
            {
                // When both texts are missing, only the verb is named.
                var missing = verb is null ? verbKey : restKey;
                Report(EventCondiG.FileName, condi.id, "name", missing, "init4Condi " + missing);
                continue;
            }

            AddDerived(
                new MultiLangOneD
                {
                    id = condi.name,
                    tag = condi.name,
                    china = verb.china + rest.china,
                    english = verb.english + " " + rest.english,
                },
                EventCondiG.FileName,
                condi.id);
        }
    }

    private void AddDerived(MultiLangOneD derived, string sourceFile, string? sourceRecord)
    {
        // A tag that already exists stops the load rather than being overwritten, so derived names
        // must not also be written in the language file.
        if (!m_oData.name_data.TryAdd(derived.tag, derived))
        {
            throw new TableLoadException(
                FileName,
                m_oData.name_data[derived.tag].id,
                "tag",
                $"'{derived.tag}' is also made from {sourceFile} record {sourceRecord}; remove it from the language table");
        }
    }
}
