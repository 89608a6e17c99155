using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Dig.Shovels;

/// <summary>
/// The tunable looks of the dig: its particle effects, the numbers and cracks of the blocks, the coin of a broken block, bombs
/// and the shovels' spin. Read from <see cref="DataPath"/>.
/// </summary>
public class DigLooks
{
    public const string DataPath = "StaticData/LevelData/DigLooks";

    /// <summary>Dust while a shovel is inside a block.</summary>
    public ParticlePreset DigDust = new();

    /// <summary>The burst of a breaking block.</summary>
    public ParticlePreset BlockBreak = new();

    /// <summary>The burst of a breaking shovel.</summary>
    public ParticlePreset ShovelBreak = new();

    /// <summary>The effects of an opening chest, played in order.</summary>
    public ParticlePreset[] ChestOpen = [];

    /// <summary>The explosion of a bomb.</summary>
    public ParticlePreset BombBlast = new();

    /// <summary>The hit points in the middle of a block's face (sizes in the face's pixels, 250 to a unit).</summary>
    public LabelLook HealthLabel = new();

    /// <summary>The coins a block pays, in its lower right corner left of <see cref="RewardCoin"/> (sizes in the face's pixels).</summary>
    public LabelLook RewardLabel = new();

    public CoinMarkLook RewardCoin = new();

    /// <summary>The skin style (UI/Skin.json) of the frame of the boss's health bar.</summary>
    public string BossBarStyle = "Well";

    /// <summary>The style of <see cref="BossBarStyle"/>, found in the skin by <see cref="Read"/>.</summary>
    public SkinStyle BossBar => _bossBar ?? throw new InvalidOperationException("the dig's looks were not read with DigLooks.Read");

    private SkinStyle? _bossBar;

    /// <summary>The file's record with the skin styles it names found, stopping with the entry of a name the skin lacks.</summary>
    public static DigLooks Read(ContentFiles files)
    {
        var looks = files.Read<DigLooks>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        looks._bossBar = Skin.Read(files).Style(looks.BossBarStyle, file, nameof(BossBarStyle));
        looks.Check(file);
        return looks;
    }

    private void Check(string file)
    {
        DigDust.Check(file, nameof(DigDust));
        BlockBreak.Check(file, nameof(BlockBreak));
        ShovelBreak.Check(file, nameof(ShovelBreak));
        for (var i = 0; i < ChestOpen.Length; i++)
        {
            ChestOpen[i].Check(file, $"{nameof(ChestOpen)}[{i}]");
        }

        BombBlast.Check(file, nameof(BombBlast));
        HealthLabel.Check(file, nameof(HealthLabel));
        RewardLabel.Check(file, nameof(RewardLabel));
        RewardCoin.Check(file, nameof(RewardCoin));
        BlastShake.Check(file, nameof(BlastShake));
        ContentCheck.RequireColour(file, nameof(CrackColor), CrackColor);
        ContentCheck.RequireColour(file, nameof(ChestGlowColor), ChestGlowColor);
        ContentCheck.RequireColour(file, nameof(ChestBeamColor), ChestBeamColor);
        ContentCheck.RequireColour(file, nameof(BombColor), BombColor);
        ContentCheck.RequireColour(file, nameof(FuseColor), FuseColor);
        ContentCheck.Require(CrackWidth is >= 0f and <= 64f, file, nameof(CrackWidth), "must be 0 to 64 pixels");
        RequireSeconds(file, nameof(CoinScaleSpeed), CoinScaleSpeed);
        RequireSeconds(file, nameof(CoinFadeSpeed), CoinFadeSpeed);
        RequireSeconds(file, nameof(CoinMoveSpeed), CoinMoveSpeed);
        RequireSeconds(file, nameof(ShovelSpinSeconds), ShovelSpinSeconds);
        RequireSeconds(file, nameof(GolemHurtSeconds), GolemHurtSeconds);
        RequireSeconds(file, nameof(GolemDieSeconds), GolemDieSeconds);
    }

    private static void RequireSeconds(string file, string entry, float seconds) =>
        ContentCheck.Require(seconds is > 0f and <= 60f, file, entry, $"{seconds}: must be above 0 and at most 60 seconds");

    public string CrackColor = "#1E120ACC";

    /// <summary>Thickness of a crack line in the block face's pixels.</summary>
    public float CrackWidth = 7f;

    public float CoinScaleSpeed = 0.25f;

    public float CoinFadeSpeed = 0.3f;

    public float CoinMoveSpeed = 0.8f;

    /// <summary>How a bomb's blast shakes the camera.</summary>
    public ShakeLook BlastShake = new();

    /// <summary>The lit inside of an open chest and the see-through beam of light rising from it.</summary>
    public string ChestGlowColor = "#FFF3A0";

    public string ChestBeamColor = "#FFF3A055";

    public string BombColor = "#2B2B33";

    public string FuseColor = "#FF8A2B";

    /// <summary>Seconds of one spin of a bouncing shovel.</summary>
    public float ShovelSpinSeconds = 0.45f;

    /// <summary>Seconds of the golem's flinch and of its fall apart.</summary>
    public float GolemHurtSeconds = 0.35f;

    public float GolemDieSeconds = 1.2f;
}
