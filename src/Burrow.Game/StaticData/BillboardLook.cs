namespace Burrow.Game.StaticData;

/// <summary>
/// The billboard of the level scenery: where it stands, its size and the style of its frame and posts. Its pictures
/// are the languages', one in each phrase table; it shows the English one until it is told the language.
/// </summary>
public class BillboardLook
{
    public const string DataPath = "StaticData/LevelData/Billboard";

    /// <summary>The middle of its face in the world (x, y, z), its height over the camera's rest in the merge phase.</summary>
    public float[] Position = [0f, 8.2f, 10f];

    /// <summary>Width and height of its face in world units.</summary>
    public float[] Size = [7f, 1.9f];

    /// <summary>The skin style of the frame round its face; the posts take the style's fill.</summary>
    public string FrameStyle = "Sign";
}
