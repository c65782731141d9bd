using System.Text.Json;

namespace Orvanta.Core;

/// <summary>The common first steps of every table's Init: read the file, parse the root, fail with the place.</summary>
public static class TableReader
{
    /// <summary>Reads and parses a table file given as "/General/config_x.json".</summary>
    public static TRoot Read<TRoot>(string file) where TRoot : class => Parse<TRoot>(file, ReadText(file));

    /// <summary>A table file's text; fails with the file's name when it cannot be read or is empty.</summary>
    public static string ReadText(string file)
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

        return text;
    }

    /// <summary>Parses the text of <paramref name="file"/>; fails with the place in the file.</summary>
    public static TRoot Parse<TRoot>(string file, string text) where TRoot : class
    {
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
