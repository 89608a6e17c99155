using System.Collections;
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.Settings;

namespace Burrow.Game.Board;

/// <summary>
/// The pop of a shovel just made by a merge: a white flash, a squash and stretch of the model, a ring bursting out
/// and the new level's text rising and fading. Everything it shows is hidden again when it ends.
/// </summary>
public sealed class MergePop : Behaviour
{
    private MergePopLook? _look;
    private Vector3 _shapeScale;
    private Vector3 _levelUpRest;
    private Color _flashColour;
    private Color _ringColour;

    public bool IsPlaying { get; private set; }

    /// <summary>The words' rise in world units in the pop playing now.</summary>
    public float Rise { get; private set; }

    /// <summary>How far below their rest the words start in the pop playing now (0, or less where their rest shows
    /// above the ceiling).</summary>
    public float Drop { get; private set; }

    /// <summary>Plays the pop; the level's words rise no higher than <paramref name="ceiling"/> shows (the board's upper
    /// edge), so that over the top row they stay on the board, clear of what stands above it.</summary>
    public void Play(Vector3 ceiling)
    {
        if (_look is null)
        {
            return;
        }

        StopAllCoroutines();
        var room = RoomUnder(_look, ceiling);
        Drop = Math.Min(room, 0f);
        Rise = Math.Clamp(room, 0f, _look.Rise);
        StartCoroutine(Pop());
    }

    internal void Author(MergePopLook look)
    {
        _look = look;
        _shapeScale = look.Shape.LocalScale;
        _levelUpRest = look.LevelUp.Transform.LocalPosition;
        _flashColour = look.Flash.Color;
        _ringColour = look.Ring.Color;
        Show(false);
    }

    protected override void OnDisable()
    {
        // A pop cut short by the board going inert must not leave the model squashed; one cut short by the shovel's
        // destruction has nothing left to tidy.
        if (IsPlaying && !IsDestroyed)
        {
            End();
        }
    }

    private IEnumerator Pop()
    {
        var look = _look!;
        IsPlaying = true;
        Show(true);
        // Reduced motion: a shorter pop, without its flash.
        var settings = SettingsService.Of(Runtime);
        var duration = look.Duration * settings.PopScale;
        look.Flash.Transform.Parent?.GameObject.SetActive(!settings.Current.ReducedMotion);
        var t = 0f;
        while (t < duration)
        {
            Apply(look, t / duration);
            yield return null;
            t += Runtime.Clock.DeltaTime;
        }

        End();
    }

    /// <summary>How far the words may rise from their rest before their top shows above <paramref name="ceiling"/>
    /// (below 0: how far they must come down to stay under it).</summary>
    private float RoomUnder(MergePopLook look, Vector3 ceiling)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return look.Rise;
        }

        var words = look.LevelUp.Transform;
        words.LocalPosition = _levelUpRest;
        var top = words.Position + new Vector3(0f, look.WordsHalfHeight, 0f);
        var topOnScreen = camera.WorldToScreenPoint(top).Y;
        var pixelsPerUnit = topOnScreen - camera.WorldToScreenPoint(top + Vector3.UnitY).Y;
        if (!(pixelsPerUnit > 0f))
        {
            return look.Rise;
        }

        return (topOnScreen - camera.WorldToScreenPoint(ceiling).Y) / pixelsPerUnit;
    }

    private void Apply(MergePopLook look, float u)
    {
        // Squash and stretch: a damped wobble that starts wide and flat, as if the two shovels had just slammed together.
        var wobble = MathF.Exp(-u * 6f) * MathF.Cos(u * 22f) * 0.28f;
        look.Shape.LocalScale = _shapeScale * new Vector3(1f + wobble, 1f - wobble, 1f);

        var flash = Math.Clamp(1f - (u * 4f), 0f, 1f);
        look.Flash.Color = _flashColour.WithAlpha(_flashColour.A * flash);
        look.Flash.Transform.Parent!.LocalScale = new Vector3(0.6f + (u * 2f));

        var ring = Math.Clamp(u * 1.6f, 0f, 1f);
        look.Ring.Color = _ringColour.WithAlpha(_ringColour.A * (1f - ring));
        look.Ring.Transform.Parent!.LocalScale = new Vector3(0.3f + (2.2f * (1f - ((1f - ring) * (1f - ring)))));

        var rise = 1f - ((1f - u) * (1f - u));
        look.LevelUp.Transform.LocalPosition = _levelUpRest + new Vector3(0f, Drop + (Rise * rise), 0f);
        look.LevelUp.Alpha = Math.Clamp((1f - u) * 3f, 0f, 1f);
    }

    private void End()
    {
        IsPlaying = false;
        if (_look is not null)
        {
            _look.Shape.LocalScale = _shapeScale;
            Show(false);
        }
    }

    private void Show(bool visible)
    {
        var look = _look!;
        look.Flash.Transform.Parent?.GameObject.SetActive(visible);
        look.Ring.Transform.Parent?.GameObject.SetActive(visible);
        look.LevelUp.GameObject.SetActive(visible);
    }
}
