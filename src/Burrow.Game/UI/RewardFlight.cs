using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;
using Burrow.Engine.UI;
using Burrow.Game.Dig;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Kit;

namespace Burrow.Game.UI;

/// <summary>
/// A won level's chest rewards on their way to the board: once the open chests have shown a moment, the reward of each
/// hit chest, in chest order, pops up large over its chest, holds and flies up off the top of the screen, where the
/// board is; one after the other.
/// </summary>
public sealed class RewardFlight : Behaviour
{
    private readonly List<FinisherChest> _chests = new();
    private RectTransform? _layer;
    private ExtraRewardIcon[] _slots = [];
    private RectTransform[] _rects = [];
    private RewardFlightLook _look = new();
    private IStaticDataService? _staticData;
    private float _time;

    /// <summary>How many rewards are on their way now.</summary>
    public int Flying
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _slots.Length; i++)
            {
                count += _slots[i].GameObject.ActiveSelf ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The reward shown for the <paramref name="index"/>-th hit chest.</summary>
    public ExtraRewardIcon Slot(int index) => _slots[index];

    public void Initialize(IStaticDataService staticData) => _staticData = staticData;

    /// <summary>Sends off the rewards of the chests of <paramref name="goal"/> that were hit (as many as there are slots).</summary>
    public void Play(GoalBase goal)
    {
        _chests.Clear();
        var chests = goal.Chests;
        for (var i = 0; i < chests.Count && _chests.Count < _slots.Length; i++)
        {
            if (chests[i].IsHit)
            {
                _chests.Add(chests[i]);
            }
        }

        for (var i = 0; i < _slots.Length; i++)
        {
            var slot = _slots[i];
            slot.GameObject.SetActive(i < _chests.Count);
            if (i >= _chests.Count)
            {
                continue;
            }

            var id = _chests[i].RewardId;
            var config = _staticData?.ForCellContent(id);
            slot.SetIcon(GameIcons.For(config?.CellContentIcon));
            if (IsShovel(config))
            {
                slot.SetShovelGradeText(id);
            }
            else
            {
                slot.ClearShovelGradeText();
            }

            slot.Transform.LocalScale = Vector3.Zero;
        }

        _time = 0f;
        Enabled = _chests.Count > 0;
    }

    internal void Author(RectTransform layer, ExtraRewardIcon[] slots, RewardFlightLook look)
    {
        _layer = layer;
        _slots = slots;
        _rects = new RectTransform[slots.Length];
        _look = look;
        for (var i = 0; i < slots.Length; i++)
        {
            _rects[i] = slots[i].GetComponent<RectTransform>() ?? throw new InvalidOperationException("a reward slot without a rect");
            slots[i].GameObject.SetActive(false);
        }

        Enabled = false;
    }

    protected override void LateUpdate()
    {
        _time += Runtime.Clock.DeltaTime;
        var look = _look;
        var camera = Camera.Main;
        var canvas = _layer?.Canvas;
        var any = false;
        for (var i = 0; i < _chests.Count; i++)
        {
            var slot = _slots[i];
            var t = _time - look.DelaySeconds - (i * look.StaggerSeconds);
            if (t >= look.PopSeconds + look.HoldSeconds + look.FlySeconds || _chests[i].IsDestroyed)
            {
                slot.GameObject.SetActive(false);
                continue;
            }

            any = true;
            if (t < 0f || camera is null || canvas is null || _layer is null)
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(_chests[i].Transform.Position);
            var chest = _layer.CanvasToLocal(canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y)));
            var risen = chest + new Vector2(0f, look.Rise);
            Vector2 at;
            float scale;
            if (t < look.PopSeconds)
            {
                // Out of the chest with a little overshoot.
                var s = t / look.PopSeconds;
                at = Vector2.Lerp(chest, risen, 1f - ((1f - s) * (1f - s)));
                scale = s < 0.7f ? 1.15f * s / 0.7f : 1.15f - (0.15f * (s - 0.7f) / 0.3f);
            }
            else if (t < look.PopSeconds + look.HoldSeconds)
            {
                at = risen;
                scale = 1f;
            }
            else
            {
                // Speeding up and off the top edge, towards the board.
                var s = (t - look.PopSeconds - look.HoldSeconds) / look.FlySeconds;
                var r = _layer.LocalRect;
                var top = new Vector2(risen.X, r.Y + r.W + look.Size);
                at = Vector2.Lerp(risen, top, s * s);
                scale = 1f - (0.35f * s);
            }

            var size = scale * look.Size / MathF.Max(1f, _rects[i].SizeDelta.X);
            slot.Transform.LocalScale = new Vector3(size, size, 1f);
            _rects[i].AnchoredPosition = at;
        }

        if (!any)
        {
            Enabled = false;
        }
    }

    private bool IsShovel(CellContentConfig? config) =>
        config is not null && _staticData is not null && Array.IndexOf(_staticData.ForShovelInfo().ShovelConfigs, config) >= 0;
}
