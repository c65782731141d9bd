/*
 * Compares the keys that the job, property, event and practice tables use with the language index.
 * init runs these checks last, once the derived entries are in the index, so names made at load
 * also count as present. A miss goes through Report, which records and prints it without throwing,
 * so one load can list many gaps.
 */
namespace Orvanta.Core;

public sealed partial class MultiLang
{
    /// <summary>
    /// A job missing here was also skipped by init4UpLV, so its name plus "升级" has no derived entry
    /// either.
    /// </summary>
    private void CheckJob()
    {
        foreach (var (name, job) in JobTypeData.GI().getDic())
        {
            if (!m_oData.name_data.ContainsKey(name))
            {
                Report(JobTypeData.FileName, job.id, string.IsNullOrEmpty(job.id) ? "name (derived)" : "name", name, "CheckJob1 " + name);
            }
        }
    }

    private void CheckProperty()
    {
        foreach (var (name, p) in GIC.G<PropertyData>().getDic())
        {
            if (!Has(name))
            {
                Report(PropertyData.FileName, p.id, string.IsNullOrEmpty(p.id) ? "name (derived)" : "name", name, "CheckProperty " + name);
            }

            // An empty type or pro_fix_type counts as not set and is passed over.
            if (!string.IsNullOrEmpty(p.type) && !Has(p.type))
            {
                Report(PropertyData.FileName, p.id, "type", p.type, "CheckProperty " + p.type);
            }

            if (!string.IsNullOrEmpty(p.pro_fix_type) && !Has(p.pro_fix_type))
            {
                Report(PropertyData.FileName, p.id, "pro_fix_type", p.pro_fix_type, "CheckProperty 3" + p.pro_fix_type);
            }
        }
    }

    private void CheckEvent()
    {
        foreach (var e in GIC.G<EventG>().getDic().Values)
        {
            if (!string.IsNullOrEmpty(e.name) && !Has(e.name))
            {
                Report(EventG.FileName, e.id, "name", e.name, "CheckEvent1" + e.name);
            }

            if (!string.IsNullOrEmpty(e.explain) && !Has(e.explain))
            {
                Report(EventG.FileName, e.id, "explain", e.explain, "CheckEvent2" + e.explain);
            }

            if (e.action is null)
            {
                continue;
            }

            // The table keeps the cleaned list: a line break inside an action name is a typing slip.
            G_Fun.RemoveListEnter(e.action);
            // Runs after the clean-up, so the zero-based index in the field label, such as
            // action[2] for the third entry, refers to the cleaned list.
            for (var i = 0; i < e.action.Count; i++)
            {
                var a = e.action[i];
                if (!string.IsNullOrEmpty(a) && !Has(a))
                {
                    Report(EventG.FileName, e.id, $"action[{i}]", a, "action" + a);
                }
            }
        }
    }

    private void CheckPractice()
    {
        foreach (var p in GIC.G<PracticeData>().getDic().Values)
        {
            if (!string.IsNullOrEmpty(p.exp_type) && !Has(p.exp_type))
            {
                Report(PracticeData.FileName, p.id, "exp_type", p.exp_type, "CheckPractice2" + p.exp_type);
            }

            if (p.fix_k is null)
            {
                continue;
            }

            for (var i = 0; i < p.fix_k.Count; i++)
            {
                var k = p.fix_k[i];
                if (!string.IsNullOrEmpty(k) && !Has(k))
                {
                    Report(PracticeData.FileName, p.id, $"fix_k[{i}]", k, "CheckPractice3" + k);
                }
            }
        }
    }

    /// <summary>
    /// Tests only that the key exists. An entry with an empty text in one language still passes,
    /// and S then shows the key itself.
    /// </summary>
    private bool Has(string key) => m_oData.name_data.ContainsKey(key);

    /// <summary>
    /// An empty record id is stored as null, so readers of Problems have one form of "no id" to
    /// handle.
    /// </summary>
    private void Report(string file, string? recordId, string field, string key, string line)
    {
        _problems.Add(new TextProblem(file, string.IsNullOrEmpty(recordId) ? null : recordId, field, key, line));
        G_Fun.PrintError(line);
    }
}
