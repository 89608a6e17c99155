using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;

namespace Burrow.Game.Content.Scenes;

/// <summary>The parts of a <see cref="LoadingCurtain"/>: its own camera, the rig with the 3D stage it keeps in front of
/// whichever camera draws, the covering screens that fade at the end, and the catcher of presses while the level is not ready.</summary>
public sealed record LoadingCurtainLook
{
    public required Camera Camera { get; init; }

    /// <summary>The rig that carries the stage; it rides on the camera that draws.</summary>
    public required Transform Rig { get; init; }

    public required CanvasGroup[] Screens { get; init; }

    public required Image PressCatcher { get; init; }

    /// <summary>Least seconds (unscaled) the curtain stays, so a fast start still shows the loading screen whole.</summary>
    public float MinSeconds { get; init; } = 0.5f;

    /// <summary>Seconds the screens fade out once the level is ready.</summary>
    public float FadeSeconds { get; init; } = 0.25f;
}
