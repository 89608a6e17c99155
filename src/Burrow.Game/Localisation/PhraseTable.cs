namespace Burrow.Game.Localisation;

/// <summary>
/// One language, as authored in "Localisation/{Language}.json": the devices it is for, the letters its words need,
/// its word for the loading screen, its billboard picture and the interface's phrases by key. A table without phrases
/// translates only the loading word and the billboard: devices in its language keep the English interface.
/// </summary>
public sealed class PhraseTable
{
    /// <summary>The language's English name, the same as the file's ("Russian").</summary>
    public string Language = string.Empty;

    /// <summary>The language's name in its own words ("Русский"), as the settings offer it; empty for its English name.</summary>
    public string Name = string.Empty;

    /// <summary>The name the settings offer the language by: its own, else its English one.</summary>
    public string OwnName => Name.Length > 0 ? Name : Language;

    /// <summary>The two-letter code, in lower case, of the devices that get this language ("ru").</summary>
    public string Code = string.Empty;

    /// <summary>
    /// The codepoints its words use, as hexadecimal ranges ("0400-045F") or single codepoints ("2116"); the interface
    /// font holds those of every table, so a word may also use the English table's.
    /// </summary>
    public string[] Glyphs = [];

    /// <summary>"Loading" in this language, for the loading screen; empty for the English word.</summary>
    public string Loading = string.Empty;

    /// <summary>The billboard's picture on devices in this language; none leaves it as it is.</summary>
    public BillboardTexture? Billboard;

    public Dictionary<string, string> Phrases = new();
}
