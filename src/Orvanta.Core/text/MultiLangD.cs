using System.Text.Json.Serialization;

namespace Orvanta.Core;

/// <summary>Root of the language file.</summary>
public class MultiLangD
{
    public Dictionary<string, MultiLangOneD> data = [];

    /// <summary>Index by tag, built while loading and extended with derived entries; never read from the file.</summary>
    [JsonIgnore]
    public Dictionary<string, MultiLangOneD> name_data = [];
}
