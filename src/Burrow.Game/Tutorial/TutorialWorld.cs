using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Tutorial.Views;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.Tutorial;

/// <summary>Helpers of the tutorial steps.</summary>
internal static class TutorialWorld
{
    public static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    /// <summary>The hand taps on a button whose outline pulses, and the step hears the button's click.</summary>
    public static void PointAt(HandPointer hand, OutlineButton button, Button? pressable, RectTransform? point, ClickListener click)
    {
        click.Listen(pressable);
        button.SetActiveOutline(true);
        hand.Show();
        if (point is not null)
        {
            hand.ShowClickAnimationIn(point);
        }
    }

    public static void StopPointingAt(HandPointer hand, OutlineButton button, ClickListener click)
    {
        click.Stop();
        button.SetActiveOutline(false);
        hand.Hide();
    }

    /// <summary>
    /// The first pair of shovels in cells that a drag would merge, as indices into the grid's shovel list with the
    /// later one first (the one to drag); false when no two shovels on the board can merge.
    /// </summary>
    public static bool TryFindMerge(Grid grid, Func<int, bool> hasNextLevel, out int from, out int to)
    {
        var shovels = grid.Shovels;
        for (var j = 1; j < shovels.Count; j++)
        {
            var later = shovels[j];
            if (later.ParentCell is null || later.IsDestroyed || !hasNextLevel(later.ID))
            {
                continue;
            }

            for (var i = 0; i < j; i++)
            {
                var earlier = shovels[i];
                if (earlier.ParentCell is not null && !earlier.IsDestroyed && earlier.ID == later.ID)
                {
                    from = j;
                    to = i;
                    return true;
                }
            }
        }

        from = -1;
        to = -1;
        return false;
    }
}
