namespace Burrow.Game;

/// <summary>Template paths of the per-level objects that every level shares.</summary>
public static class AssetPath
{
    public const string CellPath = "Grid/Cell";

    public const string GridPath = "Grid/Grid";

    public const string CameraPath = "MainCamera/MainCameraContainer";

    public const string AudioObjectPath = "Audio/Audio";
}
