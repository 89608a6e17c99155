using System.Globalization;

namespace Burrow.Engine.Hosting;

/// <summary>The device's language as an English name ("Russian", "English", …), from LANG or the process culture.</summary>
public static class SystemLanguage
{
    public static string Detect()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(lang))
        {
            lang = Environment.GetEnvironmentVariable("LANG");
        }

        var code = string.IsNullOrEmpty(lang) || lang is "C" or "POSIX"
            ? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName
            : lang.Split('_', '.', '@')[0];
        return FromCode(code);
    }

    public static string FromCode(string code)
    {
        try
        {
            var name = CultureInfo.GetCultureInfo(code).EnglishName;
            var paren = name.IndexOf(" (", StringComparison.Ordinal);
            return string.IsNullOrEmpty(code) || name == "Invariant Language (Invariant Country)" ? "English" : paren > 0 ? name[..paren] : name;
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}
