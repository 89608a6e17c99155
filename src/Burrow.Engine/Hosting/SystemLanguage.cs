/*
 * Picks a language code from the environment or, failing that, the thread's UI culture, and turns
 * codes into English names through .NET culture data. Detect chains both steps; IsLanguageCode is
 * a separate check that neither step runs.
 */
using System.Globalization;

namespace Burrow.Engine.Hosting;

/// <summary>
/// The device's language: its two-letter code from LC_ALL, LANG or the process culture, and the language's English
/// name ("Russian", "English", …).
/// </summary>
public static class SystemLanguage
{
    public static string DetectCode()
    {
        var lang = Environment.GetEnvironmentVariable("LC_ALL");
        if (string.IsNullOrEmpty(lang))
        {
            lang = Environment.GetEnvironmentVariable("LANG");
        }

        // "C" and "POSIX" name no language, so they count as unset. Otherwise the text before the
        // first separator is kept: "pt_BR.UTF-8" gives "pt".
        var code = string.IsNullOrEmpty(lang) || lang is "C" or "POSIX"
            ? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName
            : lang.Split('_', '.', '@')[0];
        // The invariant culture reports "iv"; a value that starts with a separator leaves an empty
        // code.
        return code is "iv" or "" ? "en" : code;
    }

    public static string Detect() => FromCode(DetectCode());

    /// <summary>Whether <paramref name="code"/> is a language's two-letter code in lower case ("ru", "de").</summary>
    public static bool IsLanguageCode(string code)
    {
        if (code.Length != 2)
        {
            return false;
        }

        for (var i = 0; i < code.Length; i++)
        {
            if (code[i] is < 'a' or > 'z')
            {
                return false;
            }
        }

        // The right shape is not enough: some neutral culture must also carry the code.
        var cultures = CultureInfo.GetCultures(CultureTypes.NeutralCultures);
        for (var i = 0; i < cultures.Length; i++)
        {
            if (cultures[i].TwoLetterISOLanguageName == code)
            {
                return true;
            }
        }

        return false;
    }

    public static string FromCode(string code)
    {
        try
        {
            var name = CultureInfo.GetCultureInfo(code).EnglishName;
            var paren = name.IndexOf(" (", StringComparison.Ordinal);
            // An empty code yields the invariant culture instead of throwing, so it is caught
            // here. A region is cut off: "en-US" gives "English (United States)", then "English".
            return string.IsNullOrEmpty(code) || name == "Invariant Language (Invariant Country)" ? "English" : paren > 0 ? name[..paren] : name;
        }
        catch (CultureNotFoundException)
        {
            return "English";
        }
    }
}
