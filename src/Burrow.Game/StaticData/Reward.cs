namespace Burrow.Game.StaticData;

public class Reward
{
    /// <summary>The cell-content ids granted. The first letter is the Cyrillic capital Es (U+0421); the data uses the same name.</summary>
    public int[] СellContentIds = [];
}
