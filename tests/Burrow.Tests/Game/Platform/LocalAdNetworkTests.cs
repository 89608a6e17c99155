/*
 * Runs the local advertisement network on a headless host, frame by frame, and checks what the
 * game sees of it. Start puts the network in as the mediation service, builds the ad manager on
 * the same runtime and attaches handlers that append a word to _callbacks, so a test can compare
 * one ordered list of events. xUnit makes a new instance of the class for each test case, so the
 * host and the list begin fresh.
 */
using System.Numerics;
using Burrow.Engine.Hosting;
using Burrow.Engine.UI;
using Burrow.Game.Analytics;
using Burrow.Game.Content.Scenes;
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Rewards.Ads;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Game.Platform;

/// <summary>The game's own advertisement network behind the rewarded-advertisement service, on the real frame loop.</summary>
public class LocalAdNetworkTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _callbacks = new();
    /// <summary>
    /// Set by Start, which a test calls before it reads this.
    /// </summary>
    private LocalAdNetwork _network = null!;

    [Fact]
    public void AnAdvertisementIsReadyAfterASecondThenTakesThePointerCountsDownOnRealTimeAndClosesWithItsButton()
    {
        var ads = Start(new LocalAdSettings { Countdown = 3f });
        _host.RunSeconds(0.9f);
        // The two runs stop at 0.9 s and 1.1 s, on either side of the one-second load.
        Assert.False(ads.CanShowReward);
        _host.RunSeconds(0.2f);
        Assert.True(ads.CanShowReward);

        ads.ShowReward("adv");
        // ShowReward itself delivers nothing; the callbacks come with the next frame.
        Assert.Empty(_callbacks);
        _host.Step();
        Assert.Equal(new[] { "shown", "impression" }, _callbacks);
        var overlay = _network.RewardedUnit.Overlay!;
        Assert.True(overlay.IsOpen);
        Assert.False(overlay.CloseButton!.GameObject.ActiveSelf);
        Assert.Same(overlay.Transform, RootOf(_host.Runtime.EventSystem.Pick(new Vector2(40f, 900f))!.Transform));

        // A frozen game does not hold the advertisement up: it runs on real time.
        _host.Runtime.Clock.TimeScale = 0f;
        // With a countdown of 3 s, 2.8 s leaves the button hidden and 3.1 s is past the end.
        _host.RunSeconds(2.8f);
        Assert.False(overlay.CloseButton.GameObject.ActiveSelf);
        _host.RunSeconds(0.3f);
        Assert.True(overlay.CloseButton.GameObject.ActiveSelf);

        _host.Click(ScreenCentreOf(overlay.CloseButton.GetComponent<RectTransform>()!));
        _host.Step();

        Assert.Equal(new[] { "shown", "impression", "closed" }, _callbacks);
        Assert.False(overlay.IsOpen);
        Assert.Null(_host.Runtime.EventSystem.Pick(new Vector2(40f, 900f)));
    }

    [Theory]
    [InlineData("none")]
    [InlineData("fail-load=1")]
    public void WithoutFillEveryLoadFailsAndIsAskedAgain(string mode)
    {
        var ads = Start(LocalAdSettings.Parse(mode));

        // With five seconds between a failure and the next request, a fourth failure comes at 15 s
        // at the earliest, so 14 s holds three.
        _host.RunSeconds(14f);

        Assert.False(ads.CanShowReward);
        Assert.Equal(new[] { "load-failed", "load-failed", "load-failed" }, _callbacks);
    }

    [Fact]
    public void AShowThatFailsOpensNothingAndCompletesTheRequest()
    {
        var ads = Start(new LocalAdSettings { FailShow = 1 });
        _host.RunSeconds(1.2f);
        var completed = 0;
        ads.ShowRewardEvent.AddListener(() =>
        {
            ads.ShowRewardEvent.RemoveAllListeners();
            completed++;
        });

        ads.ShowReward("adv");
        _host.Step();

        Assert.Equal(new[] { "show-failed" }, _callbacks);
        Assert.Equal(1, completed);
        Assert.Null(_network.RewardedUnit.Overlay);
        _host.RunSeconds(1.2f);
        Assert.True(ads.CanShowReward);
    }

    private AdManager Start(LocalAdSettings settings)
    {
        _network = new LocalAdNetwork(_host.Runtime, settings);
        AdMediation.For(_host.Runtime).Service = _network;
        AnalyticsStartup.CreateControllers(_host.Runtime);
        var ads = LoadingScene.CreateAdManager(_host.Runtime);
        var unit = _network.Rewarded;
        unit.Shown += () => _callbacks.Add("shown");
        unit.Closed += () => _callbacks.Add("closed");
        unit.ShowFailed += _ => _callbacks.Add("show-failed");
        unit.LoadFailed += _ => _callbacks.Add("load-failed");
        unit.ImpressionReceived += i =>
        {
            Assert.InRange(i.Revenue, 0.001, 0.1);
            _callbacks.Add("impression");
        };
        return ads;
    }

    /// <summary>
    /// Climbs to the transform without a parent, which may be the argument itself. The pointer can
    /// hit a child of the overlay, so the test compares roots.
    /// </summary>
    private static Burrow.Engine.Objects.Transform RootOf(Burrow.Engine.Objects.Transform transform)
    {
        while (transform.Parent is not null)
        {
            transform = transform.Parent;
        }

        return transform;
    }

    /// <summary>
    /// The layout pass runs first so that the rectangle is current. LocalRect holds X, Y, width and
    /// height: (-50, -20, 100, 40) gives the centre (0, 0), which then goes from local to canvas to
    /// screen space.
    /// </summary>
    private Vector2 ScreenCentreOf(RectTransform rect)
    {
        UiSystem.For(_host.Runtime).Layout();
        var canvas = rect.Canvas!;
        var r = rect.LocalRect;
        return canvas.CanvasToScreen(rect.LocalToCanvas(new Vector2(r.X + (r.Z * 0.5f), r.Y + (r.W * 0.5f))));
    }
}
