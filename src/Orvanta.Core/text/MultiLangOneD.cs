/*
 * Holds one text record, either read from the language file or derived during the full load.
 */
namespace Orvanta.Core;

/// <summary>One text of the language table, in both languages.</summary>
public class MultiLangOneD
{
    [Field("Record id, the same as its key in `data`.")]
    public string id = "";
    /// <summary>
    /// Must be filled and unique, otherwise LoadFile throws.
    /// </summary>
    [Field("The key: the Chinese words the code and the tables look the text up by.")]
    public string tag = "";
    [Field("The Chinese text, with {0}-style placeholders (a literal brace doubled).")]
    public string china = "";
    [Field("The English text, with the same placeholders.")]
    public string english = "";
}
