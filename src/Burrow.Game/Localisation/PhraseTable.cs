namespace Burrow.Game.Localisation;

/// <summary>One language's phrases by key, as authored in "Localisation/{Language}.json".</summary>
public sealed class PhraseTable
{
    /// <summary>The language's English name, the same as the file's ("Russian").</summary>
    public string Language = string.Empty;

    public Dictionary<string, string> Phrases = new();
}
