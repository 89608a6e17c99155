using Burrow.Engine;
using Burrow.Engine.Objects;

namespace Burrow.Game.Analytics;

/// <summary>Placing the two analytics controllers in the start-up scene and initialising them when the application starts.</summary>
public static class AnalyticsStartup
{
    public const string ObjectName = "Analytics";

    /// <summary>One object carrying both controllers that survives scene changes; for the start-up scene's builder.</summary>
    public static GameObject CreateControllers(Runtime runtime)
    {
        var go = new GameObject(runtime, ObjectName);
        go.AddComponent<PrimaryAnalyticsController>();
        go.AddComponent<SecondaryAnalyticsController>();
        runtime.DontDestroyOnLoad(go);
        return go;
    }

    /// <summary>Initialises both controllers, first then second; called once when the application's start-up component first runs.</summary>
    public static void InitControllers()
    {
        PrimaryAnalyticsController.Instance?.Init();
        SecondaryAnalyticsController.Instance?.Init();
    }
}
