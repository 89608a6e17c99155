using System.Globalization;

namespace Burrow.Game.UI.Loading;

/// <summary>The two-letter code of a language named in English ("Russian" → "ru"); "en" for names it does not know.</summary>
public static class LanguageCode
{
    public static string Of(string englishName)
    {
        var cultures = CultureInfo.GetCultures(CultureTypes.NeutralCultures);
        for (var i = 0; i < cultures.Length; i++)
        {
            if (string.Equals(cultures[i].EnglishName, englishName, StringComparison.OrdinalIgnoreCase) && cultures[i].TwoLetterISOLanguageName.Length == 2)
            {
                return cultures[i].TwoLetterISOLanguageName;
            }
        }

        return LoadingText.EnglishTranslationCode;
    }
}
