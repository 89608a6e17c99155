namespace Burrow.Game.StaticData;

/// <summary>
/// How the shovels look: one model per kind built from primitive parts, one palette per level, and where the model
/// and its level badge sit in a cell. Read by the shovel templates; designers tune it in the JSON file.
/// </summary>
public class ShovelLookTable
{
    public const string DataPath = "StaticData/CellContentData/ShovelLooks";

    /// <summary>Uniform scale of the model in its cell.</summary>
    public float ModelScale = 1.2f;

    /// <summary>Roll of the model in degrees (negative leans the grip to the right).</summary>
    public float ModelTilt = -28f;

    /// <summary>Offset of the model from the cell's centre (x, y), so that a leaning model stays inside its cell.</summary>
    public float[] ModelOffset = [0f, 0f];

    /// <summary>Offset of the level badge from the cell's centre (x, y, z).</summary>
    public float[] BadgeOffset = [0.3f, -0.32f, -0.3f];

    /// <summary>Width of the badge in world units.</summary>
    public float BadgeSize = 0.4f;

    /// <summary>Width of the outline round a held shovel and round the shovels it would merge with (none at rest).</summary>
    public float HighlightOutlineWidth = 3f;

    /// <summary>The pose of the models in their interface icons.</summary>
    public ShovelIconLook Icon = new();

    public ShovelKindLook[] Kinds = [];

    /// <summary>Entry i is shovel level i + 1.</summary>
    public ShovelLevelLook[] Levels = [];

    public ShovelKindLook? ForKind(string kind)
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (Kinds[i].Kind == kind)
            {
                return Kinds[i];
            }
        }

        return null;
    }

    public ShovelLevelLook? ForLevel(int level) => level >= 1 && level <= Levels.Length ? Levels[level - 1] : null;
}
