using Burrow.Engine.Objects;

namespace Burrow.Engine.UI;

/// <summary>
/// Render layers by name. Objects on <see cref="UI"/> are drawn by the window after the interface, over it, so a 3D
/// model can stand in front of a screen (the shovel reward turns a shovel there); cameras leave that layer out of
/// their 3D pass.
/// </summary>
public static class UiLayers
{
    public const int Default = 0;
    public const int UI = 5;

    public const int UIMask = 1 << UI;

    /// <summary>The layer of a name ("Default", "UI"), or −1 for an unknown name.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        _ => -1,
    };

    /// <summary>Puts an object and its active descendants on a layer.</summary>
    public static void SetLayerRecursively(GameObject root, int layer)
    {
        root.Layer = layer;
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf)
            {
                SetLayerRecursively(child, layer);
            }
        }
    }
}
