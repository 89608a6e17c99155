using System.Reflection;

namespace Burrow.Game.StaticData;

/// <summary>
/// The piggy bank's parts in drawing order, in fractions of its size: two legs, an ear, the round body, the snout
/// with its nostrils, the eye, the slot on its back and the coin dropping in; and the corners of the legs and slot.
/// </summary>
public class PiggyLook
{
    public required IconPart LegBack;

    public required IconPart LegFront;

    public required IconPart Ear;

    public required IconPart Body;

    public required IconPart Snout;

    public required IconPart NostrilUp;

    public required IconPart NostrilDown;

    public required IconPart Eye;

    public required IconPart Slot;

    public required IconPart Coin;

    public required int LegCorner;

    public required int SlotCorner;

    public void Check(string file, string entry)
    {
        foreach (var field in typeof(PiggyLook).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(IconPart))
            {
                var part = (IconPart?)field.GetValue(this);
                ContentCheck.Require(part is not null, file, entry + "." + field.Name, "is null");
                part!.Check(file, entry + "." + field.Name);
            }
        }

        ContentCheck.Require(LegCorner >= 1, file, entry + "." + nameof(LegCorner), "a corner radius is at least 1");
        ContentCheck.Require(LegCorner <= 256, file, entry + "." + nameof(LegCorner), $"{LegCorner}: a corner radius is at most 256");
        ContentCheck.Require(SlotCorner >= 1, file, entry + "." + nameof(SlotCorner), "a corner radius is at least 1");
        ContentCheck.Require(SlotCorner <= 256, file, entry + "." + nameof(SlotCorner), $"{SlotCorner}: a corner radius is at most 256");
    }
}
