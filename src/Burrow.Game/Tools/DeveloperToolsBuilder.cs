using Burrow.Engine.Objects;

namespace Burrow.Game.Tools;

/// <summary>The developer keys of a level scene in a development run: clearing the data and adding coins.</summary>
internal sealed class DeveloperToolsBuilder : IDeveloperKeys
{
    public const int AddedSoftAmount = 1000;

    public void Build(Transform rig)
    {
        var go = new GameObject(rig.Runtime, "DeveloperTools");
        go.Transform.SetParent(rig, false);
        go.AddComponent<DataCleaner>();
        go.AddComponent<TestMoneyAdder>().AddedSoftAmount = AddedSoftAmount;
    }
}
