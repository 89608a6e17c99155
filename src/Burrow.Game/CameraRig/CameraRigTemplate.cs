using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game.Board;
using Burrow.Game.StaticData;
using Burrow.Game.UI;

namespace Burrow.Game.CameraRig;

/// <summary>
/// The camera rig "MainCamera/MainCameraContainer": the rig's root follows its track point; the game camera sits
/// <see cref="CameraLens.CameraDistance"/> in front of it, so a place at the height of what it frames puts that in the middle
/// of the view. It carries the UI root. Clouds drift behind the shaft, hung on the rig so that they stay in the sky as the camera moves.
/// </summary>
public static class CameraRigTemplate
{
    public const string Path = "MainCamera/MainCameraContainer";

    public static void Register(Runtime runtime) => Register(runtime, ContentFiles.Default);

    public static void Register(Runtime runtime, ContentFiles files)
    {
        var motion = CameraMotion.Read(files);
        runtime.Templates.Register(Path, r => Build(r, motion));
    }

    public static GameObject Build(Runtime runtime, CameraMotion motion)
    {
        var root = new GameObject(runtime, "MainCameraContainer");
        var tracking = root.AddComponent<CameraTracking>();
        tracking.AuthorMotion(motion);
        var cameraObject = root.CreateChild("Main Camera", new Vector3(0f, 0f, -CameraLens.CameraDistance));
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = CameraLens.FieldOfView;
        camera.FarClip = 200f;
        CloudTemplate.BuildSky(root, camera);
        tracking.AuthorUi(UiRootBuilder.Build(runtime, root.Transform));
        return root;
    }
}
