using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Board;
using Burrow.Game.Dig;

namespace Burrow.Game.MergePhase;

/// <summary>
/// Marks, under the board, the columns whose shovels fall onto the goal: a chest under a column that leads to a chest,
/// a skull under one that leads to the boss. Each marker stands on the top edge of the merge menu's tray, below its
/// column as the camera shows it, and takes no press.
/// </summary>
public sealed class GoalColumnMarkers : Behaviour
{
    private RectTransform? _layer;
    private RectTransform? _tray;
    private RectTransform[] _markers = [];
    private Image[] _icons = [];
    private float _lift;
    private Sprite? _chest;
    private Sprite? _boss;
    private IReadOnlyList<GridCell> _cells = Array.Empty<GridCell>();

    /// <summary>How many columns are marked.</summary>
    public int MarkedCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _markers.Length; i++)
            {
                count += _markers[i].GameObject.ActiveSelf ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The marker under board column <paramref name="column"/>, or null when that column leads to no goal.</summary>
    public RectTransform? MarkerOf(int column) =>
        column >= 0 && column < _markers.Length && _markers[column].GameObject.ActiveSelf ? _markers[column] : null;

    /// <summary>Whether the marker of <paramref name="column"/> shows the boss (else a chest).</summary>
    public bool ShowsBoss(int column) => MarkerOf(column) is not null && _icons[column].Sprite == _boss;

    /// <summary>Marks the columns of <paramref name="grid"/>'s top row that fall onto a chest or the boss of <paramref name="goal"/>.</summary>
    public void Show(Grid grid, GoalBase goal)
    {
        _cells = grid.Cells;
        var columns = Math.Min(_markers.Length, _cells.Count);
        var boss = goal is BossGoal bossGoal ? bossGoal.Boss : null;
        var bossHalf = boss?.SelfCollider is BoxCollider box ? box.Size.X * boss.Transform.LossyScale.X * 0.5f : 0f;
        var spacing = columns > 1 ? MathF.Abs(_cells[1].Transform.Position.X - _cells[0].Transform.Position.X) : 1f;
        for (var column = 0; column < _markers.Length; column++)
        {
            var sprite = column < columns ? GoalUnder(_cells[column].Transform.Position.X, goal, boss, bossHalf, spacing) : null;
            _markers[column].GameObject.SetActive(sprite is not null);
            _icons[column].Sprite = sprite;
        }

        Place();
    }

    internal void Author(Authoring authoring)
    {
        _layer = authoring.Layer;
        _tray = authoring.Tray;
        _markers = authoring.Markers;
        _icons = authoring.Icons;
        _lift = authoring.Lift;
        _chest = authoring.Chest;
        _boss = authoring.Boss;
    }

    protected override void LateUpdate() => Place();

    private Sprite? GoalUnder(float x, GoalBase goal, Boss? boss, float bossHalf, float spacing)
    {
        if (boss is not null && !boss.IsDefeated && MathF.Abs(boss.Transform.Position.X - x) < bossHalf)
        {
            return _boss;
        }

        var chests = goal.Chests;
        for (var i = 0; i < chests.Count; i++)
        {
            if (MathF.Abs(chests[i].Transform.Position.X - x) < spacing * 0.5f)
            {
                return _chest;
            }
        }

        return null;
    }

    /// <summary>Puts each marker under its column where the camera shows it, on the tray's top edge.</summary>
    private void Place()
    {
        var camera = Camera.Main;
        var canvas = _layer?.Canvas;
        if (camera is null || canvas is null || _layer is null || _tray is null)
        {
            return;
        }

        var rect = _tray.LocalRect;
        var top = _tray.LocalToCanvas(new Vector2(rect.X + (rect.Z * 0.5f), rect.Y + rect.W)).Y + _lift;
        for (var column = 0; column < _markers.Length && column < _cells.Count; column++)
        {
            var marker = _markers[column];
            if (!marker.GameObject.ActiveSelf)
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(_cells[column].Transform.Position);
            var x = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)).X;
            var local = _layer.CanvasToLocal(new Vector2(x, top));
            if (Vector2.DistanceSquared(marker.AnchoredPosition, local) > 0.25f)
            {
                marker.AnchoredPosition = local;
            }
        }
    }

    /// <summary>The markers' parts, each by name: one marker per board column, in column order.</summary>
    internal sealed class Authoring
    {
        /// <summary>The element the markers are placed in, stretched over the merge menu with its pivot in the middle.</summary>
        public required RectTransform Layer { get; init; }

        public required RectTransform Tray { get; init; }

        public required RectTransform[] Markers { get; init; }

        public required Image[] Icons { get; init; }

        /// <summary>Canvas units a marker's middle stands above the tray's top edge.</summary>
        public required float Lift { get; init; }

        public required Sprite Chest { get; init; }

        public required Sprite Boss { get; init; }
    }
}
