using System.Numerics;
using Burrow.Engine.Objects;

namespace Burrow.Game.Board;

/// <summary>
/// Lays out its children in creation order in rows of <see cref="Columns"/>, left to right and top to bottom, the
/// columns centred on the object and the lowest row at <see cref="BottomRowY"/>, so that more rows grow upward. The
/// grid arranges it once its cells are created.
/// </summary>
public sealed class BoardLayout : Component
{
    public int Columns { get; set; } = 5;

    public float Spacing { get; set; } = 1.2f;

    public float BottomRowY { get; set; } = -0.6f;

    public void Arrange()
    {
        var count = Transform.ChildCount;
        var rows = (count + Columns - 1) / Math.Max(1, Columns);
        for (var i = 0; i < count; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            var x = (column - ((Columns - 1) / 2f)) * Spacing;
            var y = BottomRowY + ((rows - 1 - row) * Spacing);
            Transform.GetChild(i).LocalPosition = new Vector3(x, y, 0f);
        }
    }
}
