using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Input;
using Burrow.Engine.Objects;
using Burrow.Game.CameraRig;
using Burrow.Game.Dig;
using Burrow.Game.LevelFlow;
using Burrow.Game.StaticData;

namespace Burrow.Game.Core;

/// <summary>
/// F5 while trying a level: reads the content files again and, when they pass the content check, rebuilds every
/// level's shaft and goal from them and reloads the current level on its saved board. Files that fail the check
/// leave the running level as it is and log the one line that names the fault.
/// </summary>
public class LevelRebuildKey : Behaviour
{
    private IGameStateMachine _stateMachine = null!;

    /// <summary>Adds the key on an object of its own, which lives for the whole run.</summary>
    public static void AddTo(Runtime runtime, IGameStateMachine stateMachine)
    {
        var key = new GameObject(runtime, nameof(LevelRebuildKey));
        runtime.DontDestroyOnLoad(key);
        key.AddComponent<LevelRebuildKey>()._stateMachine = stateMachine;
    }

    public void Rebuild()
    {
        var files = ContentFiles.Default;
        var edited = files.Reread();
        try
        {
            GameContent.Check(edited);
            DigTemplates.Register(Runtime, edited);
            CameraRigTemplate.Register(Runtime, edited);
        }
        catch (ContentException e)
        {
            Log.Warning($"F5: {e.Message}; the level stays as it was");
            return;
        }

        files.Adopt(edited);
        Log.Info("F5: the level is rebuilt from " + files.Root);
        _stateMachine.Enter<ReloadState>();
    }

    protected override void Update()
    {
        if (Runtime.Keyboard.WasPressedThisFrame(Key.F5))
        {
            Rebuild();
        }
    }
}
