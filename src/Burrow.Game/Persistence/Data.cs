namespace Burrow.Game.Persistence;

/// <summary>
/// The saved record: all progress of the player. Its JSON form has the fields by name in declaration order.
/// </summary>
public class Data
{
    public int LevelNumber = 1;
    public int DisplayedLevelNumber = 1;
    public int SessionCount;
    public int Soft;
    public string SaveTime;
    public string RegistrationDate;
    public string LastLoginDate;
    public string TimeSinceLastLogin;
    public string LastRewardTakingTime;
    public SerializedDictionary<string, float> Floats = new();
    public SerializedDictionary<string, int> Ints = new();
    public SerializedDictionary<string, string> Strings = new();
    public SerializedDictionary<string, Vector3Data> Vectors = new();
    public SerializedDictionary<string, QuaternionData> Quaternions = new();

    /// <summary>The record the serializer starts from when reading: created now, by the local clock.</summary>
    public Data()
        : this(DateTime.Now)
    {
    }

    /// <summary>A fresh record created at <paramref name="createdAt"/> (local time).</summary>
    public Data(DateTime createdAt)
    {
        var created = DateTexts.FormatDate(createdAt);
        var minimum = DateTexts.FormatDate(DateTime.MinValue);
        SaveTime = minimum;
        RegistrationDate = created;
        LastLoginDate = created;
        TimeSinceLastLogin = minimum;
        LastRewardTakingTime = created;

        Ints.Add(DataNames.CellContent + 2, 1);
        Ints.Add(DataNames.PurchasedShovelsNumber, 0);
        Ints.Add(DataNames.CurrentShovelLevel, 1);
        Ints.Add(DataNames.MaxMergedShovelLevel, 1);
        Ints.Add(DataNames.IsMusicPlaying, 1);
        Ints.Add(DataNames.IsTutorialComplete, 0);
        Ints.Add(DataNames.VideoAdShownCount, 0);
        Ints.Add(DataNames.IsAdShowing, 0);
    }
}
