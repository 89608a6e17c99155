/*
 * Runs fades on a canvas group and an image through the host's frame steps, checking their
 * progress, their state once the element is destroyed, and that restarting them does not allocate.
 */
using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class UiTweenTests
{
    [Fact]
    public void FadesReachTheirEndAndStopWithTheirElement()
    {
        var ui = new UiScreen();
        var panel = ui.Element("panel", new Vector2(540, 960), new Vector2(200, 200));
        var group = panel.AddComponent<CanvasGroup>();
        var image = panel.GetComponent<Image>()!;
        group.Alpha = 0f;
        group.DOFade(1f, 0.5f).SetEase(Ease.Linear);
        var fade = image.DOFade(0.2f, 1f);
        // Fifteen steps must cover about half of the 0.5 second fade. Twenty more go past its end,
        // where alpha has to be exactly 1.
        ui.Host.Step(15);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        ui.Host.Step(20);
        Assert.Equal(1f, group.Alpha);
        Component.Destroy(panel);
        ui.Host.Step(60);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void RestartingFadesAllocatesNothing()
    {
        var ui = new UiScreen();
        var image = ui.Element("pulse", new Vector2(540, 960), new Vector2(200, 200)).GetComponent<Image>()!;
        void Pulse(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                image.DOFade(i % 2 == 0 ? 0.3f : 1f, 0.05f);
                ui.Host.Step();
            }
        }

        // An unmeasured first run lets whatever is created on first use exist before allocations
        // are counted.
        Pulse(120);
        Assert.Equal(0, Allocations.Fewest(() => Pulse(120)));
    }
}
