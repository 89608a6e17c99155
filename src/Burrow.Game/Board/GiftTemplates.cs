/*
 * Turns the gift configs into board templates. Registration stores a builder under each config's
 * prefab path, and running that builder assembles a box model, a tap button and a particle burst
 * under one root. The root's gift component then receives its id and references to those parts, so
 * they must exist before it is authored. The box and tap-area helpers only add children to the
 * object they are given and can be used on their own.
 */
using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.Rendering.Particles;
using Burrow.Engine.Tweening;
using Burrow.Engine.UI;
using Burrow.Game.StaticData;

namespace Burrow.Game.Board;

/// <summary>The gifts on the board: a wrapped box with a button over it that takes the tap.</summary>
internal static class GiftTemplates
{
    /// <summary>
    /// Edge length in world units; the ribbons and the tap area scale with it, but the bow's own
    /// size is fixed.
    /// </summary>
    private const float BoxSize = 0.7f;

    public static void Register(Runtime runtime, CellContentInfo info, GiftLooks looks)
    {
        for (var i = 0; i < info.GiftConfigs.Length; i++)
        {
            // Declared inside the loop so that each builder keeps its own config; a captured index
            // would have moved on by the time a builder runs later. The configs differ only in
            // path and id, as all share one look.
            var config = info.GiftConfigs[i];
            runtime.Templates.Register(config.CellContentPrefab, r => BuildRandomGift(r, config.Id, looks.RandomGift));
        }
    }

    public static GameObject BuildRandomGift(Runtime runtime, int id, GiftLook look)
    {
        var root = new GameObject(runtime, "RandomGift");
        var model = root.CreateChild("Model");
        WrappedBox(model, look);
        var button = TapArea(root);

        var burst = root.CreateChild("OpenParticles").AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.MaxParticles = 40;
        burst.Duration = 0.8f;
        // The 32 particles of the burst stay under the cap of 40 set above.
        burst.Bursts = [new ParticleBurst(0f, 32)];
        burst.SpreadAngle = 180f;
        burst.StartSpeed = new Vector2(1.5f, 3f);
        burst.Lifetime = new Vector2(0.4f, 0.8f);
        burst.GravityModifier = 0.5f;
        burst.StartSize = 0.1f;
        burst.EndSize = 0.02f;
        burst.StartColor = Color.FromHex(look.RibbonColor);
        burst.EndColor = new Color(1f, 1f, 1f, 0f);

        var gift = root.AddComponent<RandomGift>();
        // The grid saves this id for the cell and creates the content from it again on load, so it
        // has to be the config's id.
        gift.SetId(id);
        gift.Author(new RandomGift.Authoring
        {
            Button = button,
            ParticleSystem = burst,
            Model = model.Transform,
            AppearScaleCurve = static t => EaseFunctions.Evaluate(Ease.OutBack, t),
            AppearDuration = look.AppearDuration,
            ShovelsIdRange = look.ShovelsIdRange,
            ShovelsDegradeOffset = look.ShovelsDegradeOffset,
        });
        return root;
    }

    /// <summary>A box in its colour with a ribbon crossing it both ways and a bow on top.</summary>
    public static void WrappedBox(GameObject model, GiftLook look)
    {
        var box = model.CreateChild("Box").AddComponent<MeshRenderer>();
        box.Transform.LocalScale = new Vector3(BoxSize, BoxSize * 0.85f, BoxSize);
        box.Color = Color.FromHex(look.BoxColor);
        box.Outline = true;
        var ribbon = Color.FromHex(look.RibbonColor);
        var upright = model.CreateChild("RibbonUp").AddComponent<MeshRenderer>();
        // The extra 0.02 lifts the ribbon 0.01 clear of the box on each side; flush faces would
        // flicker.
        upright.Transform.LocalScale = new Vector3(BoxSize * 0.18f, (BoxSize * 0.85f) + 0.02f, BoxSize + 0.02f);
        upright.Color = ribbon;
        var across = model.CreateChild("RibbonAcross").AddComponent<MeshRenderer>();
        across.Transform.LocalScale = new Vector3(BoxSize + 0.02f, BoxSize * 0.18f, BoxSize + 0.02f);
        across.Color = ribbon;
        // Centred at 0.35, just above the box top at 0.2975, so the bow's underside sinks into the
        // box.
        var bow = model.CreateChild("Bow", new Vector3(0f, BoxSize * 0.5f, 0f)).AddComponent<MeshRenderer>();
        bow.Shape = PrimitiveShape.Sphere;
        bow.Transform.LocalScale = new Vector3(0.26f, 0.16f, 0.26f);
        bow.Color = ribbon;
    }

    /// <summary>An invisible button on a world canvas in front of the box: the gift's tap area.</summary>
    public static Button TapArea(GameObject root)
    {
        // The box front lies at z -0.35, which leaves the button 0.1 nearer the camera.
        var area = root.CreateChild("TapArea", new Vector3(0f, 0f, -0.45f));
        var canvas = area.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerPixel = 0.01f;
        // The factor 100 undoes the 0.01 units per pixel: 70 pixels give 0.7 units, the box's
        // width. Change both together.
        canvas.RectTransform.SizeDelta = new Vector2(BoxSize * 100f, BoxSize * 100f);
        var face = area.CreateChild("Face");
        face.AddComponent<RectTransform>().Stretch();
        var image = face.AddComponent<Image>();
        image.Color = new Color(1f, 1f, 1f, 0f);
        return face.AddComponent<Button>();
    }
}
