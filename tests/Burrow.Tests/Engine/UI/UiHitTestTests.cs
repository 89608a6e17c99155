/*
 * Checks which object receives a press at a given point, by building small screens with UiScreen
 * and asking its Hit method, which lays the interface out before testing the point. The cases
 * cover elements that let a press through, the order of siblings and canvases, and rotated or
 * scaled shapes. Points are in the reference resolution, not window pixels.
 */
using System.Numerics;
using Burrow.Engine.UI;

namespace Burrow.Tests.Engine.UI;

public class UiHitTestTests
{
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Size = new(300, 200);

    public enum Cover
    {
        Nothing,
        InteractableButton,
        NonInteractableButton,
        ButtonInNonInteractableGroup,
        ButtonInNonBlockingGroup,
        PanelInNonBlockingGroup,
        PlainPanel,
        LabelNotRaycastTarget,
    }

    [Theory]
    [InlineData(Cover.Nothing, "lower")]
    [InlineData(Cover.InteractableButton, "upper")]
    [InlineData(Cover.NonInteractableButton, "lower")]
    [InlineData(Cover.ButtonInNonInteractableGroup, "lower")]
    [InlineData(Cover.ButtonInNonBlockingGroup, "lower")]
    [InlineData(Cover.PanelInNonBlockingGroup, "lower")]
    [InlineData(Cover.PlainPanel, "upper")]
    [InlineData(Cover.LabelNotRaycastTarget, "lower")]
    public void PressGoesToTheTopmostElementThatTakesIt(Cover cover, string expected)
    {
        var ui = new UiScreen();
        ui.ButtonAt("lower", Centre, Size);
        if (cover != Cover.Nothing)
        {
            var group = ui.Element("group", Centre, Size * 2);
            // The group is twice the size of the lower button and lies over it, so its own image
            // would otherwise take the press in every covered case.
            group.GetComponent<Image>()!.RaycastTarget = false;
            var g = group.AddComponent<CanvasGroup>();
            g.Interactable = cover != Cover.ButtonInNonInteractableGroup;
            g.BlocksRaycasts = cover is not (Cover.ButtonInNonBlockingGroup or Cover.PanelInNonBlockingGroup);
            var upper = ui.Element("upper", Vector2.Zero, Size, group);
            // The two panel cases get no button and keep only their image. That image alone stops
            // the press, unless the group does not block raycasts.
            if (cover is Cover.InteractableButton or Cover.NonInteractableButton or Cover.ButtonInNonInteractableGroup or Cover.ButtonInNonBlockingGroup)
            {
                upper.AddComponent<Button>().Interactable = cover != Cover.NonInteractableButton;
            }
            else if (cover == Cover.LabelNotRaycastTarget)
            {
                // With the image off only the label is left, and its default raycast setting must
                // let the press through.
                upper.GetComponent<Image>()!.Enabled = false;
                upper.AddComponent<Label>().Text = "label";
            }
        }

        Assert.Equal(expected, ui.Hit(Centre)?.Name);
    }

    [Fact]
    public void NothingUnderThePointerOrANonBlockingGroupLetsThePressThroughToTheWorld()
    {
        var ui = new UiScreen();
        var group = ui.Element("hud", Centre, Size);
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Assert.Null(ui.Hit(Centre));
        Assert.Null(ui.Hit(new Vector2(100, 100)));
    }

    [Fact]
    public void LabelOnAButtonHitsTheButtonAndLaterSiblingsAndHigherCanvasesAreOnTop()
    {
        var ui = new UiScreen();
        var (first, _) = ui.ButtonAt("first", Centre, Size);
        // The caption has an image but no button, so a press on it has to be passed up to the
        // button that holds it.
        var label = ui.Element("caption", Vector2.Zero, Size * 0.5f, first);
        Assert.Equal("first", ui.Hit(Centre)?.Name);

        ui.ButtonAt("second", Centre, Size);
        Assert.Equal("second", ui.Hit(Centre)?.Name);
        first.Transform.SetAsLastSibling();
        Assert.Equal("first", ui.Hit(Centre)?.Name);
        Assert.NotNull(label);

        var popupRoot = new Burrow.Engine.Objects.GameObject(ui.Runtime, "popup canvas");
        // The popup canvas has order 5. The main canvas is first put above it at 10, although the
        // popup was made later, and then below it at 0, so the sort order decides and not the
        // order of creation.
        popupRoot.AddComponent<Canvas>().SortOrder = 5;
        var popup = ui.Element("popup", Centre, Size);
        popup.Transform.SetParent(popupRoot.Transform, false);
        ui.Canvas.SortOrder = 10;
        Assert.Equal("first", ui.Hit(Centre)?.Name);
        ui.Canvas.SortOrder = 0;
        Assert.Equal("popup", ui.Hit(Centre)?.Name);
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitWhereTheyAreDrawn()
    {
        var ui = new UiScreen();
        var (bar, _) = ui.ButtonAt("bar", Centre, new Vector2(400, 40));
        // The bar reaches 200 to each side and 20 up and down, so 180 to the right is inside.
        // Turned by 90 degrees it reaches 200 up and only 20 sideways. At half scale it reaches
        // 100 up, so 180 misses and 90 hits.
        Assert.Equal("bar", ui.Hit(Centre + new Vector2(180, 0))?.Name);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Null(ui.Hit(Centre + new Vector2(180, 0)));
        Assert.Equal("bar", ui.Hit(Centre + new Vector2(0, 180))?.Name);
        bar.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Null(ui.Hit(Centre + new Vector2(0, 180)));
        Assert.Equal("bar", ui.Hit(Centre + new Vector2(0, 90))?.Name);
    }
}
