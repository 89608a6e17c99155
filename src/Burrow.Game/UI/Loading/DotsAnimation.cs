/*
 * Runs one endless coroutine from Awake that rewrites a label with a growing row of dots. Bind
 * supplies the label and the timing; until then the label is null and nothing is drawn.
 */
using System.Collections;
using Burrow.Engine.Objects;
using Burrow.Engine.Routines;
using Burrow.Engine.UI;

namespace Burrow.Game.UI.Loading;

/// <summary>Dots after the loading text: one more per interval of game time up to the count, then one again.</summary>
public class DotsAnimation : Behaviour
{
    private static readonly string[] Dots = [".", "..", "...", "....", ".....", "......", ".......", "........"];

    private Label? _dotsText;
    private float _dotAppearInterval = 0.5f;
    private int _dotsCount = 4;

    internal void Bind(Label dotsText, float dotAppearInterval = 0.5f, int dotsCount = 4)
    {
        if (dotsCount < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(dotsCount), dotsCount, "the dots animation needs at least one dot");
        }

        _dotsText = dotsText;
        _dotAppearInterval = dotAppearInterval;
        _dotsCount = dotsCount;
    }

    protected override void Awake() => StartCoroutine(Animate());

    private IEnumerator Animate()
    {
        var count = 1;
        SetLabel(count);
        // The interval is read once, here, so a later Bind does not change the pace, whereas the
        // label and the dot count are read anew each round.
        var wait = new WaitForSeconds(_dotAppearInterval);
        while (true)
        {
            yield return wait;
            // With a count of 4 the label runs through 1, 2, 3, 4, 1 dots.
            count = count < _dotsCount ? count + 1 : 1;
            SetLabel(count);
        }
    }

    private void SetLabel(int count)
    {
        if (_dotsText is not null)
        {
            // Up to 8 dots come from the shared table at index count - 1; a count of 9 builds a
            // new string.
            _dotsText.Text = count <= Dots.Length ? Dots[count - 1] : new string('.', count);
        }
    }
}
