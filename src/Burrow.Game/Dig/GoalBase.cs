using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Dig;

/// <summary>
/// A level's goal, created at the level's goal place: finisher chests to hit (<see cref="ChestGoal"/>) or a boss to
/// beat (<see cref="BossGoal"/>). <see cref="Checked"/> is raised at every check, for the goal panel to follow.
/// </summary>
public abstract class GoalBase : Behaviour
{
    private Sprite? _goalIcon;
    private CameraFinishPlace _cameraFinishPlace = null!;

    /// <summary>The goal's picture in the goal panel and the goal preview.</summary>
    public Sprite? GoalIcon => _goalIcon;

    /// <summary>Where the camera goes when the level is finished.</summary>
    public CameraFinishPlace CameraFinishPlace => _cameraFinishPlace;

    public abstract IReadOnlyList<FinisherChest> Chests { get; }

    public abstract event Action<GoalBase>? Checked;

    /// <summary>Whether the goal is met now; raises <see cref="Checked"/>.</summary>
    public abstract bool CheckWin();

    /// <summary>Clears what a failed dig left on the goal.</summary>
    public abstract void ResetGoal();

    /// <summary>Gives the i-th chest the i-th id; extra ids are ignored and chests beyond the list keep their own.</summary>
    public void SetChestsReward(IReadOnlyList<int> rewardIds)
    {
        var chests = Chests;
        for (var i = 0; i < chests.Count; i++)
        {
            if (i < rewardIds.Count)
            {
                chests[i].SetReward(rewardIds[i]);
            }
        }
    }

    private protected void AuthorGoal(Authoring authoring)
    {
        _goalIcon = authoring.GoalIcon;
        _cameraFinishPlace = authoring.CameraFinishPlace;
    }

    /// <summary>What every goal is authored with, each by name; each kind of goal adds its own settings.</summary>
    internal abstract class Authoring
    {
        /// <summary>The goal's picture in the goal panel and the goal preview.</summary>
        public required Sprite GoalIcon { get; init; }

        /// <summary>Where the camera goes when the level is finished.</summary>
        public required CameraFinishPlace CameraFinishPlace { get; init; }
    }
}
