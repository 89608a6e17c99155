using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Game.Board;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>A gift box in an empty cell of the shaft: a wrapped box with a trigger volume that falling shovels meet.</summary>
internal static class GiftBoxTemplate
{
    public static GiftBox Build(GameObject parent, Vector3 position, Vector3 size, GiftLooks looks)
    {
        var box = parent.CreateChild("GiftBox", position);
        var model = box.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(size.X / 0.7f * 0.8f);
        GiftTemplates.WrappedBox(model, looks.GiftBox);
        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Layer = DigLayers.Shaft;
        var gift = box.AddComponent<GiftBox>();
        gift.Author(GiftBox.RandomGiftId);
        return gift;
    }
}
