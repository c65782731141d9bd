using System.Text.Json;

namespace Orvanta.Core;

/// <summary>The common first steps of every table's Init: read the file, parse the root, fail with the place.</summary>
public static class TableReader
{
    /// <summary>Reads and parses a table file given as "/General/config_x.json".</summary>
    public static TRoot Read<TRoot>(string file) where TRoot : class
    {
        string text;
        try
        {
            text = G_Fun.readFile(Manage.m_sSa.m_sAssetsPath + file);
        }
        catch (UnusableFileException e)
        {
            throw new TableLoadException(file, null, null, "the file " + e.Problem, e);
        }

        if (string.IsNullOrEmpty(text))
        {
            throw new TableLoadException(file, null, null, "file missing or empty");
        }

        TRoot? root;
        try
        {
            root = G_Fun.getObFromJosn<TRoot>(text);
        }
        catch (JsonException e)
        {
            throw TableLoadException.FromJson(file, e);
        }

        return root ?? throw new TableLoadException(file, null, null, "no table in the file");
    }
}
