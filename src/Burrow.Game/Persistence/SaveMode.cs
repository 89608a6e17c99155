namespace Burrow.Game.Persistence;

public enum SaveMode
{
    /// <summary>Every setter saves at once.</summary>
    Immediately = 0,

    /// <summary>Only <see cref="IStorage.Save"/> saves.</summary>
    Delayed = 1,
}
