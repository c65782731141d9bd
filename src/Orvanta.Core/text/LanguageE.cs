namespace Orvanta.Core;

/// <summary>The active language of the whole run.</summary>
public enum LanguageE
{
    简体中文 = 0,
    英语 = 1,
}
