using Burrow.Engine.UI;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.MergePhase;

/// <summary>The buy button's look: the icon's disc and ring painted in the level's badge colours, the shovels' look
/// table they come from, the catcher of taps on the dimmed button and the refusal it answers with.</summary>
public sealed record BuyButtonLook
{
    public required Image IconDisc { get; init; }

    public required Image IconRing { get; init; }

    /// <summary>The disc under the level figure.</summary>
    public required Image GradeDisc { get; init; }

    public required ShovelLookTable Looks { get; init; }

    public required DimmedTap DimmedTap { get; init; }

    public required TapRefusal Refusal { get; init; }
}
