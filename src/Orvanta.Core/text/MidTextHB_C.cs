using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Orvanta.Core;

/// <summary>
/// The record behind a summary line of the text log: what one action or event changed this week,
/// summed per number key. The line carries the record as its link payload.
/// </summary>
public class MidTextHB_C : JsonCV
{
    public string name = "";
    public string type = "";
    public bool isFullExp;
    public Dictionary<string, double> dic = new();

    public MidTextHB_C()
    {
    }

    public MidTextHB_C(string _name, string _type)
    {
        name = _name;
        type = _type;
    }

    public bool isSame(string n, string t) => name == n && type == t;

    public void AddOne(string k, double num) => G_Fun.AddDicDBNum(dic, k, num);

    /// <summary>"Header：" and the changes; a job's level-up reads as one exclamation instead.</summary>
    public string toURLString()
    {
        var lang = MultiLang.GI();
        var jobs = JobTypeData.GI();
        var buffs = GIC.G<PD_Buff>();
        var props = GIC.G<PropertyData>();

        var sb = new StringBuilder();
        sb.Append(type == "机缘" ? lang.HB_S([new MultiLangHB_D(name), new MultiLangHB_D(type)]) : lang.S(name));
        sb.Append('：');
        var i = 0;
        var fullShown = false;
        foreach (var (k, x) in dic)
        {
            var isJob = jobs.isJob(k);
            var sep = i > 0 ? " " : "";
            var isFullMark = false;
            string piece;
            if (isJob && isFullExp)
            {
                piece = fullShown ? "" : sep + ExplainMa.toCBString(ExplianE.说明, "经验已满");
                fullShown = true;
                isFullMark = true;
            }
            else if (isFullExp && props.getD4Name(k) is { is_limit_jj: true })
            {
                var explain = lang.S("需突破次级说明", lang.S(k));
                piece = sep + ExplainMa.toCBString(ExplianE.自定义, "需突破", null, ExplainMa.encodeExplain(explain));
                isFullMark = true;
            }
            else
            {
                // A sum too small to show is left out rather than written as "+ 0".
                var change = G_Fun.NumChangeString(x);
                var word = change.Length == 0 ? ""
                    : isJob ? lang.HB_S([new MultiLangHB_D(k), new MultiLangHB_D("经验")])
                    : buffs.getD4Name(k) != null ? ExplainMa.toCBString(ExplianE.加成, k)
                    : lang.S(k);
                piece = change.Length == 0 ? "" : sep + word + " " + change;
            }

            if (x != 0)
            {
                var up = jobs.isUp(name) ? jobs.getD4Name(name) : null;
                if (up != null)
                {
                    sb.Clear();
                    sb.Append(lang.HB_S([new MultiLangHB_D(up.pre_n), new MultiLangHB_D("升级")])).Append(lang.S("感叹号"));
                    i++;
                }
                else if (piece.Length > 0)
                {
                    sb.Append(piece);
                    i++;
                }
            }
            else if (isFullMark)
            {
                // A job at full experience, or a number held at the realm's ceiling, is what the line says.
                sb.Append(piece);
                i++;
            }
        }

        return "[url=" + ToJson() + "]" + UI_Fun.getAddS(sb.ToString()) + "[/url]";
    }

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _jsonBuffer;

    [ThreadStatic]
    private static Utf8JsonWriter? _jsonWriter;

    /// <summary>
    /// This record as the game's compact JSON writes it (members in the same order, defaults left
    /// out, the same escaping), written by hand: every summary line of the log carries it, and the
    /// general serialiser cost more than the rest of the line.
    /// </summary>
    internal string ToJson()
    {
        var buffer = _jsonBuffer ??= new ArrayBufferWriter<byte>(256);
        buffer.ResetWrittenCount();
        var w = _jsonWriter ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonRules.Compact.Encoder });
        w.Reset(buffer);
        w.WriteStartObject();
        if (name != null)
            w.WriteString("name", name);
        if (type != null)
            w.WriteString("type", type);
        if (isFullExp)
            w.WriteBoolean("isFullExp", true);
        if (dic != null)
        {
            w.WriteStartObject("dic");
            foreach (var (k, v) in dic)
                w.WriteNumber(k, v);
            w.WriteEndObject();
        }

        if (json_type != null)
            w.WriteString("json_type", json_type);
        w.WriteEndObject();
        w.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
