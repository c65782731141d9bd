using System.Text.Json;

namespace Orvanta.Core;

public partial class ExplainMa
{
    /// <summary>
    /// What a click on a link opens: the explanation its payload names, or nothing when the payload
    /// is not an explanation link (a summary line's record, broken JSON) or names a key without text.
    /// </summary>
    public static Expain4Show? ClickExplain(string? payload, MP_Data pd)
    {
        var cb = ReadPayload(payload);
        if (cb?.name is not { Length: > 0 } name)
            return null;
        var pass = string.IsNullOrEmpty(cb.explain) ? null : new GetShowE_PassD { explain_s = decodeExplain(cb.explain) };
        try
        {
            return GetShowE(name, (ExplianE)cb.type, pd, pass);
        }
        catch (MissingTextException)
        {
            return null;
        }
    }

    /// <summary>The link record of a payload, or null when it does not parse or is of another record type.</summary>
    public static Expain4CB? ReadPayload(string? payload)
    {
        if (string.IsNullOrEmpty(payload))
            return null;
        Expain4CB? cb;
        try
        {
            cb = G_Fun.getObFromJosn<Expain4CB>(payload);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }

        return cb != null && cb.isType<Expain4CB>() ? cb : null;
    }
}
