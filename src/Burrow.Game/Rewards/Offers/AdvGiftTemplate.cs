/*
 * Builds the gift objects that AdvGift drives. Register reads the content table and the looks once
 * and registers a builder per configured gift under its prefab name; BuildAdvGift then assembles
 * box, content holder, countdown ring and tap area, and adds the AdvGift last, because Author
 * needs the finished parts.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.StaticData;

namespace Burrow.Game.Rewards.Offers;

/// <summary>The ad gift's template: the board's wrapped box, smaller, with the offered content and its countdown ring.</summary>
public static class AdvGiftTemplate
{
    /// <summary>Registers the ad gift's template of each ad gift config, reading the content table and the gifts' looks from <paramref name="files"/>.</summary>
    public static void Register(Runtime runtime, ContentFiles files)
    {
        var info = files.Read<CellContentInfo>(StaticDataService.ShovelInfoDataPath);
        var looks = files.Read<GiftLooks>(GiftLooks.DataPath);
        for (var i = 0; i < info.AdvGiftConfigs.Length; i++)
        {
            // A local per pass gives each builder its own config; capturing i instead would leave
            // them all with the final index, past the end of the array.
            var config = info.AdvGiftConfigs[i];
            runtime.Templates.Register(config.CellContentPrefab, r => BuildAdvGift(r, config.Id, looks.AdvGift));
        }
    }

    public static void Register(Runtime runtime) => Register(runtime, ContentFiles.Default);

    /// <summary>A smaller box behind the offered content, with the offer's countdown ring around it.</summary>
    public static GameObject BuildAdvGift(Runtime runtime, int id, GiftLook look)
    {
        var root = new GameObject(runtime, "AdvGift");
        var box = root.CreateChild("Box", new Vector3(0f, 0f, 0.15f));
        box.Transform.LocalScale = new Vector3(0.8f);
        GiftTemplates.WrappedBox(box, look);
        var content = root.CreateChild("Content", new Vector3(0f, 0f, -0.35f));
        // Starts at zero so that the model stays unseen until the appearing animation writes its
        // first scale.
        content.Transform.LocalScale = Vector3.Zero;

        var ringObject = root.CreateChild("Countdown", new Vector3(0f, 0f, -0.5f));
        var canvas = ringObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.01f;
        // 100 pixels at 0.01 world units each make the ring's canvas 1 unit square.
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        var ringImage = ringObject.CreateChild("Ring");
        ringImage.AddComponent<RectTransform>().Stretch();
        var ring = ringImage.AddComponent<Image>();
        ring.Sprite = Sprites.Ring;
        ring.Color = Color.FromHex(look.RibbonColor);
        ring.FillMethod = ImageFillMethod.Radial360;
        ring.FillAmount = 1f;
        // The ring lies in front of the box, so it is kept from taking presses meant for the tap
        // area.
        ring.RaycastTarget = false;
        var slider = ringObject.AddComponent<AdvSlider>();
        slider.Author(ring);

        var button = GiftTemplates.TapArea(root);
        var gift = root.AddComponent<AdvGift>();
        gift.SetId(id);
        // OutBack runs past 1 before settling, so the content briefly overshoots its size. The
        // ring's scale goes from 1 at the start through 0.95 at half time to 0.9 at the end.
        gift.Author(new AdvGift.Authoring
        {
            Button = button,
            AppearScaleCurve = static t => EaseFunctions.Evaluate(Ease.OutBack, t),
            IdleScaleCurve = static t => 0.9f + (0.1f * t),
            AppearDuration = look.AppearDuration,
            Content = content.Transform,
            AdvSlider = slider,
            AdvDuration = look.AdvDuration,
        });
        return root;
    }
}
