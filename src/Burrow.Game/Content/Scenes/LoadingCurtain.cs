using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Game.Core;
using Burrow.Game.LevelFlow;

namespace Burrow.Game.Content.Scenes;

/// <summary>
/// The loading screen as a curtain over the start-up and over every change of level scene: it survives the change
/// and covers everything until the new level's world is built (no frame shows the old scene gone and the new one not
/// yet there) and the game has entered the level's first playing state, and at least
/// <see cref="LoadingCurtainLook.MinSeconds"/> have passed; then it fades and goes. Its island is drawn over the
/// interface in front of whichever camera of the new scene draws, where the loading camera saw it.
/// </summary>
public sealed class LoadingCurtain : Behaviour, ISceneCurtain
{
    private LoadingCurtainLook? _look;
    private AppManager? _app;
    private float _shown;
    private float _fading = -1f;
    private float _depthScale = 1f;
    private int _coveredIn;

    /// <summary>True from the moment the level is ready and the curtain starts to go.</summary>
    public bool IsLifting => _fading >= 0f;

    internal void Author(LoadingCurtainLook look) => _look = look;

    /// <summary>Covers the screen whole again: the rig goes back onto the curtain's own camera, since the camera it
    /// rode on goes with the scene that is changing.</summary>
    public void Cover()
    {
        _coveredIn = Runtime.Scenes.Generation;
        _fading = -1f;
        _shown = 0f;
        if (_look is null)
        {
            return;
        }

        for (var i = 0; i < _look.Screens.Length; i++)
        {
            _look.Screens[i].Alpha = 1f;
        }

        _look.PressCatcher.RaycastTarget = true;
        _depthScale = 1f;
        _look.Rig.SetParent(_look.Camera.Transform, false);
        _look.Rig.LocalPosition = Vector3.Zero;
        _look.Rig.LocalRotation = Quaternion.Identity;
        _look.Rig.LocalScale = Vector3.One;
    }

    protected override void Awake()
    {
        Runtime.DontDestroyOnLoad(GameObject);
        _coveredIn = GameObject.SceneGeneration;
    }

    // The rig may ride on a level camera by now; it goes with the curtain.
    protected override void OnDestroy()
    {
        if (_look is not null && !_look.Rig.GameObject.IsDestroyed)
        {
            Destroy(_look.Rig.GameObject);
        }
    }

    protected override void LateUpdate()
    {
        if (_look is null)
        {
            return;
        }

        _shown += Runtime.Clock.UnscaledDeltaTime;
        if (_fading >= 0f)
        {
            Fade(_look);
            return;
        }

        FollowDrawingCamera(_look);
        if (_shown >= _look.MinSeconds && IsLevelReady())
        {
            _fading = 0f;
            _look.PressCatcher.RaycastTarget = false;
        }
        else if (IsLevelReady())
        {
            // The level plays from here; only the look of the loading screen lingers, and presses reach the level.
            _look.PressCatcher.RaycastTarget = false;
        }
    }

    private void Fade(LoadingCurtainLook look)
    {
        _fading += Runtime.Clock.UnscaledDeltaTime;
        var alpha = 1f - Math.Clamp(_fading / look.FadeSeconds, 0f, 1f);
        for (var i = 0; i < look.Screens.Length; i++)
        {
            look.Screens[i].Alpha = alpha;
        }

        // The island cannot fade like the screens; it shrinks into the middle of the view as they go.
        look.Rig.LocalScale = new Vector3(alpha * alpha, alpha * alpha, _depthScale);

        if (alpha <= 0f)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Keeps the stage where the loading camera saw it, in front of the camera that draws now: the rig
    /// rides on that camera, so it is where the camera is when the frame is drawn. A wider field of view is made up by
    /// drawing the stage nearer by the ratio of the two, which shows it, outlines included, as large as before.</summary>
    private void FollowDrawingCamera(LoadingCurtainLook look)
    {
        var main = Camera.Main;
        if (main is null || main == look.Camera || main.GameObject.SceneGeneration <= _coveredIn || look.Rig.Parent == main.Transform)
        {
            return;
        }

        look.Rig.SetParent(main.Transform, false);
        look.Rig.LocalPosition = Vector3.Zero;
        look.Rig.LocalRotation = Quaternion.Identity;
        var widen = MathF.Tan(main.FieldOfView * MathUtil.Deg2Rad * 0.5f) / MathF.Tan(look.Camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        _depthScale = 1f / widen;
        look.Rig.LocalScale = new Vector3(1f, 1f, _depthScale);
    }

    private bool IsLevelReady()
    {
        _app ??= Runtime.FindObjectOfType<AppManager>(includeInactive: true);
        var state = _app?.Game?.StateMachine.ActiveState;
        var main = Camera.Main;
        return state is not null and not BootstrapState and not LoadProgressState and not LoadLevelState and not LoadNextLevelState and not ReloadState
            && main is not null && main != _look!.Camera && main.GameObject.SceneGeneration > _coveredIn;
    }
}
