namespace Burrow.Game.Board;

/// <summary>
/// The main camera's lens: the camera rig is built with it, the board's frame on the screen is worked out from it,
/// and the places the camera frames from the goal and the piggy bank keep their distance by it.
/// </summary>
public static class CameraLens
{
    /// <summary>How far in front of its places (towards −z) the camera stands.</summary>
    public const float CameraDistance = 10.5f;

    public const float FieldOfView = 60f;
}
