using Burrow.Engine.Objects;

namespace Burrow.Game.Tools;

/// <summary>The developer keys of a level scene in a development run: clearing the data and adding coins.</summary>
internal static class DeveloperToolsBuilder
{
    public const int AddedSoftAmount = 1000;

    public static GameObject Build(Transform parent)
    {
        var go = new GameObject(parent.Runtime, "DeveloperTools");
        go.Transform.SetParent(parent, false);
        go.AddComponent<DataCleaner>();
        go.AddComponent<TestMoneyAdder>().AddedSoftAmount = AddedSoftAmount;
        return go;
    }
}
