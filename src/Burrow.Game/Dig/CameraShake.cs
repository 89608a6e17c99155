using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Tweening;
using Burrow.Game.Settings;

namespace Burrow.Game.Dig;

/// <summary>
/// Shakes the game camera in place, turning it a few degrees back and forth as the shake dies away, so a blast is
/// felt without the view leaving what it follows. A new shake ends the one before where it started, so shakes never
/// add up to a tilted camera.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private Tween _shake;

    /// <summary>The shake of the camera that draws now, made on first use.</summary>
    public static CameraShake? OfMain() =>
        Camera.Main is { } camera ? camera.GetComponent<CameraShake>() ?? camera.GameObject.AddComponent<CameraShake>() : null;

    /// <summary>Shakes the camera, unless the player's settings reduce motion.</summary>
    public void Shake(float seconds, float degrees, int vibrato)
    {
        if (seconds <= 0f || degrees <= 0f || SettingsService.Of(Runtime).Current.ReducedMotion)
        {
            return;
        }

        _shake.Kill(complete: true);
        _shake = Transform.DOShakeRotation(seconds, new Vector3(degrees, degrees, degrees * 0.6f), vibrato).SetLink(this);
    }

    protected override void OnDisable() => _shake.Kill(complete: true);
}
