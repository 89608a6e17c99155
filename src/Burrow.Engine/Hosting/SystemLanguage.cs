using System.Globalization;

namespace Burrow.Engine.Hosting;

/// <summary>
/// The device's language: its two-letter code from LC_ALL, LANG or the process culture.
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
}
