using System.Numerics;

namespace Burrow.Game.Persistence;

/// <summary>
/// The saved record and its service. Setters change the record in memory; value setters raise <see cref="Changed"/>;
/// in <see cref="SaveMode.Immediately"/> every setter also saves, in <see cref="SaveMode.Delayed"/> only <see cref="Save"/> does.
/// Getters of an absent key throw an <see cref="ArgumentException"/> ("Ints doesn't contain Key: " and the key, and its siblings).
/// </summary>
public interface IStorage : IService
{
    event Action Changed;

    void SetFloat(string key, float value);

    float GetFloat(string key);

    bool HasKeyFloat(string key);

    void SetInt(string key, int value);

    int GetInt(string key);

    bool HasKeyInt(string key);

    void SetString(string key, string value);

    string GetString(string key);

    bool HasKeyString(string key);

    void SetVector3(string key, Vector3 vector);

    Vector3 GetVector3(string key);

    bool HasKeyVector3(string key);

    void SetQuaternion(string key, Quaternion rotation);

    Quaternion GetQuaternion(string key);

    bool HasKeyQuaternion(string key);

    void AddDisplayedLevelNumber();

    int GetDisplayedLevelNumber();

    void AddSession();

    int GetSessionCount();

    DateTime GetRegistrationDate();

    void SetLastLoginDate();

    DateTime GetLastLoginDate();

    int GetNumberDaysAfterRegistration();

    void SetSoft(int value);

    int GetSoft();

    DateTime GetSaveTime();

    void SetLevel(int index);

    int GetLevel();

    void Save();

    void ClearData();

    void SetTimeSinceLastLogin();

    TimeSpan GetTimeSinceLastLogin();

    void SetLastRewardTakingTime();

    /// <summary>Sets the offline reward's reference time to <paramref name="time"/> (kept to the whole second).</summary>
    void SetLastRewardTakingTime(DateTime time);

    DateTime GetLastRewardTakingTime();
}
