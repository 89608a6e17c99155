using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Dig;

/// <summary>
/// Stands the level's billboard at its authored height over the camera's rest in the merge phase, so that it shows in
/// the same place between the top bar and the board however many rows the board has.
/// </summary>
public sealed class BillboardStand : Component
{
    private float _heightOverCamera;

    public void StandOver(float cameraY)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, cameraY + _heightOverCamera, p.Z);
    }

    internal void Author(float heightOverCamera) => _heightOverCamera = heightOverCamera;
}
