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
        ui.Host.Step(15);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        ui.Host.Step(20);
        Assert.Equal(1f, group.Alpha);
        Component.Destroy(panel);
        ui.Host.Step(60);
        Assert.False(fade.IsActive);
    }
}
