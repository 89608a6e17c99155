namespace Burrow.Game.StaticData;

/// <summary>The kind of a content id as the configuration lists it, for screens that show a content without making it.</summary>
public static class ContentKinds
{
    /// <summary>Whether <paramref name="id"/> is a shovel level of the shovel list.</summary>
    public static bool IsShovel(IStaticDataService staticData, int id)
    {
        var shovels = staticData.ForShovelInfo().ShovelConfigs;
        return id >= 1 && id <= shovels.Length && shovels[id - 1].Id == id;
    }
}
