using System.Globalization;
using System.Text;

namespace Orvanta.Core;

/// <summary>The language table and the active language; every displayed text is looked up here by its key.</summary>
public sealed partial class MultiLang
{
    public const string FileName = "/General/config_multi_language.json";

    private static MultiLang? m_sMultiLang
    {
        get => CoreContext.Current.MultiLang;
        set => CoreContext.Current.MultiLang = value;
    }

    public MultiLangD m_oData = new();
    public LanguageE m_oE;

    /// <summary>One-shot: the next lookup of a missing key gives the key instead of failing.</summary>
    public bool isAllowS_None;

    private readonly List<TextProblem> _problems = [];

    /// <summary>
    /// The device's system language by its engine name ("ChineseSimplified", "ChineseTraditional",
    /// "Chinese", "English", …); null reads it from the current UI culture.
    /// </summary>
    public static string? SystemLanguage
    {
        get => CoreContext.Current.SystemLanguage;
        set => CoreContext.Current.SystemLanguage = value;
    }

    /// <summary>Names without text found by the cross-checks of the last full load.</summary>
    public IReadOnlyList<TextProblem> Problems => _problems;

    public static MultiLang GI()
    {
        if (m_sMultiLang is null)
        {
            m_sMultiLang = new MultiLang();
            m_sMultiLang.initE();
        }

        return m_sMultiLang;
    }

    public LanguageE getE() => m_oE;

    /// <summary>Chooses the language: the stored setting "language" (1 English, 2 Chinese), else the device's.</summary>
    public void initE()
    {
        var stored = CoreServices.HasStore ? CoreServices.Store.GetInt("language", 0) : 0;
        switch (stored)
        {
            case 2:
                m_oE = LanguageE.简体中文;
                break;
            case 1:
                m_oE = LanguageE.英语;
                break;
            case 0:
                m_oE = ReadLanguage() ? LanguageE.简体中文 : LanguageE.英语;
                break;
        }
    }

    /// <summary>Whether the device language is a Chinese one (traditional Chinese gets the simplified texts).</summary>
    public bool ReadLanguage() => (SystemLanguage ?? CultureLanguageName()) is "ChineseSimplified" or "ChineseTraditional" or "Chinese";

    /// <summary>The word separator: one space in English, nothing in Chinese.</summary>
    public string getPartS(LanguageE e) => e == LanguageE.英语 ? " " : "";

    public MultiLangOneD? getD(string n) => m_oData.name_data.GetValueOrDefault(n);

    /// <summary>The text of a key in the active language, formatted with the values.</summary>
    public string S(string tag, params object?[]? values)
    {
        if (m_oData.name_data.TryGetValue(tag, out var d))
        {
            isAllowS_None = false;
            if (IsOne(values) && m_oData.name_data.TryGetValue(tag + SingularSuffix, out var one))
            {
                d = one;
            }

            var text = m_oE == LanguageE.英语 ? d.english : d.china;
            if (string.IsNullOrEmpty(text))
            {
                return tag;
            }

            try
            {
                return string.Format(CultureInfo.InvariantCulture, text, values ?? []);
            }
            catch (FormatException e)
            {
                throw new FormatException($"Text of '{tag}' does not fit its {(values ?? []).Length} argument(s): {text}", e);
            }
        }

        if (isAllowS_None)
        {
            isAllowS_None = false;
            return tag;
        }

        throw new MissingTextException(tag);
    }

    /// <summary>The key of a text's form for a count of one ("1 year", "1 point"), beside the key itself.</summary>
    public const string SingularSuffix = "-单数";

    // The count of a text is its first number argument.
    private static bool IsOne(object?[]? values)
    {
        if (values is null)
        {
            return false;
        }

        foreach (var v in values)
        {
            switch (v)
            {
                case int i:
                    return i == 1;
                case long l:
                    return l == 1;
                case double x:
                    return x == 1;
                case float f:
                    return f == 1;
                case decimal m:
                    return m == 1;
            }
        }

        return false;
    }

    /// <summary>Pieces joined by the language's word separator (none in Chinese, a space in English).</summary>
    public string HB_S(IReadOnlyList<MultiLangHB_D> list)
    {
        var sb = new StringBuilder();
        var part = getPartS(m_oE);
        for (var i = 0; i < list.Count; i++)
        {
            var piece = list[i];
            if (i > 0)
            {
                sb.Append(part);
            }

            sb.Append(piece.isUnToS ? piece.s : S(piece.s, piece.ary ?? []));
        }

        return sb.ToString();
    }

    /// <summary>Looks a key up, giving the key itself when the table has no entry.</summary>
    private string SOrKey(string key)
    {
        isAllowS_None = true;
        return S(key);
    }

    private static string CultureLanguageName()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (culture.TwoLetterISOLanguageName != "zh")
        {
            return culture.TwoLetterISOLanguageName == "iv" ? "English" : culture.EnglishName.Split(' ')[0];
        }

        var name = culture.Name;
        if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) || name.EndsWith("MO", StringComparison.OrdinalIgnoreCase))
        {
            return "ChineseTraditional";
        }

        return name.Length > 2 ? "ChineseSimplified" : "Chinese";
    }
}
