using Burrow.Game.Core;

namespace Burrow.Tests.Architecture;

/// <summary>
/// One way to reach a dependency: the composition root hands each part what it needs, by constructor or authoring
/// record. The static forms stay only for the callers the game's data model names, read from the built game: the
/// service container for the components it says read their services when the engine creates them (and the game that
/// builds its state machine over the container), the single-instance slots for the states and the analytics calls
/// that reach the game-speed switch and the analytics controllers, and the thread's current engine run for those two
/// views alone. A use by any other type fails, and so does a listed type that no longer uses it, so the lists stay true.
/// </summary>
public class StaticReachTests
{
    private static readonly MemberUses Game = MemberUses.Of(typeof(GameRunner).Assembly);

    public static TheoryData<string, string[]> StaticViews => new()
    {
        {
            "Burrow.Game.AllServices::get_Container",
            [
                "AdvRewardsManager", "Cube", "DataCleaner", "FinisherChest", "Game", "GameSceneManager", "GiftBox", "IceCube",
                "LeaderbordButton", "OfflineIncoming", "OfflineRewardView", "TestMoneyAdder",
            ]
        },
        {
            "Burrow.Game.Singleton`1::get_Instance",
            ["AnalyticsStartup", "FailState", "FinishLevelState", "GameAnalytics", "LoadNextLevelState", "MergeState", "PrimaryAnalyticsController"]
        },
        { "Burrow.Engine.Runtime::get_Current", ["AllServices", "Singleton`1"] },
    };

    [Theory]
    [MemberData(nameof(StaticViews))]
    public void Only_the_callers_the_data_model_names_use_a_static_view(string member, string[] named)
    {
        var users = Game.UsersOf(member);
        var others = users.Where(u => !named.Contains(u.Key)).Select(u => $"  {u.Key}, in {u.Value}").ToList();
        var gone = named.Where(n => !users.ContainsKey(n)).ToList();
        Assert.True(
            others.Count == 0 && gone.Count == 0,
            $"{member}: " + (others.Count > 0 ? "used by types the root should hand it to instead:" + Environment.NewLine + string.Join(Environment.NewLine, others) : "")
            + (gone.Count > 0 ? Environment.NewLine + "  named but no longer using it: " + string.Join(", ", gone) : ""));
    }
}
