using Burrow.Game.StaticData;

namespace Burrow.Game.Settings;

/// <summary>The key hints under the rows: a title, then one line a key, the key at the left and what it does beside it.</summary>
public class SettingsKeysLayout
{
    public required UiLook Panel;

    [TextElement]
    public required UiLook Title;

    /// <summary>The first line's key; each next line stands <see cref="LineSpacing"/> lower.</summary>
    [TextElement]
    public required UiLook Key;

    [TextElement]
    public required UiLook Action;

    public required float LineSpacing;
}
