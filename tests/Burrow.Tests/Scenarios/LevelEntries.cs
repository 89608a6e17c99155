using Burrow.Game.StaticData;

namespace Burrow.Tests.Scenarios;

/// <summary>Every entry of the shipped level list, from the first: a rule about a level is held over all of them.</summary>
public static class LevelEntries
{
    public static int Count()
    {
        var staticData = new StaticDataService();
        staticData.LoadGameConfig();
        var count = 0;
        while (staticData.ForLevel(count) is not null)
        {
            count++;
        }

        return count;
    }

    public static TheoryData<int> All()
    {
        var data = new TheoryData<int>();
        var count = Count();
        for (var entry = 0; entry < count; entry++)
        {
            data.Add(entry);
        }

        return data;
    }
}
