namespace Burrow.Game.StaticData;

/// <summary>One reward in a reward list: the round token's size, the content's icon on it and the level figure under the icon (in the token's style).</summary>
public class RewardTokenLook
{
    public required float[] Size;

    public required UiLook Icon;

    public required UiText Grade;
}
