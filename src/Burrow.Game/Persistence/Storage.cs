using System.Numerics;
using Burrow.Engine;
using Burrow.Engine.Diagnostics;
using Burrow.Engine.Storage;

namespace Burrow.Game.Persistence;

/// <summary>
/// Keeps the saved record in memory and saves it as one JSON text under <c>dataName</c> in the settings store.
/// The record is read at construction. A record with malformed fields is mended field by field (each such field back
/// to its fresh value with one line, the rest kept); stored text that is no record at all gives a fresh record. Either
/// way the text is first kept beside the store (<see cref="ISettingsStore.KeepUnreadable"/>) and logged, so that the
/// next save does not destroy the player's only copy. An empty text under the key counts as unreadable too: something wrote it, and
/// it is not what this game saves.
/// </summary>
public class Storage : IStorage
{
    private readonly string _dataName;
    private readonly SaveMode _mode;
    private Data _data;
    private readonly ISettingsStore _settingsStore;
    private readonly TimeProvider _time;

    public Storage(string dataName, SaveMode mode, ISettingsStore settingsStore, TimeProvider time)
    {
        _dataName = dataName;
        _mode = mode;
        _settingsStore = settingsStore;
        _time = time;
        _data = Load();
    }

    public event Action? Changed;

    public void SetFloat(string key, float value)
    {
        Put(_data.Floats, key, value);
        AfterValueSet();
    }

    public float GetFloat(string key) => Get(_data.Floats, key, "Floats doesn't contain Key: ");

    public bool HasKeyFloat(string key) => _data.Floats.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Put(_data.Ints, key, value);
        AfterValueSet();
    }

    public int GetInt(string key) => Get(_data.Ints, key, "Ints doesn't contain Key: ");

    public bool HasKeyInt(string key) => _data.Ints.ContainsKey(key);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(_data.Strings, key, value);
        AfterValueSet();
    }

    public string GetString(string key) => Get(_data.Strings, key, "Strings doesn't contain Key: ");

    public bool HasKeyString(string key) => _data.Strings.ContainsKey(key);

    public void SetVector3(string key, Vector3 vector)
    {
        Put(_data.Vectors, key, vector.AsVectorData());
        AfterValueSet();
    }

    public Vector3 GetVector3(string key) => Get(_data.Vectors, key, "Vectors doesn't contain Key: ").AsEngineVector();

    public bool HasKeyVector3(string key) => _data.Vectors.ContainsKey(key);

    public void SetQuaternion(string key, Quaternion rotation)
    {
        Put(_data.Quaternions, key, rotation.AsQuaternionData());
        AfterValueSet();
    }

    public Quaternion GetQuaternion(string key) => Get(_data.Quaternions, key, "Quaternions doesn't contain Key: ").AsEngineQuaternion();

    public bool HasKeyQuaternion(string key) => _data.Quaternions.ContainsKey(key);

    public void AddDisplayedLevelNumber()
    {
        _data.DisplayedLevelNumber++;
        SaveIfImmediate();
    }

    public int GetDisplayedLevelNumber() => _data.DisplayedLevelNumber;

    public void AddSession()
    {
        _data.SessionCount++;
        SaveIfImmediate();
    }

    public int GetSessionCount() => _data.SessionCount;

    public DateTime GetRegistrationDate() => DateTexts.ParseDate(_data.RegistrationDate);

    public void SetLastLoginDate()
    {
        _data.LastLoginDate = DateTexts.FormatDate(Now());
        SaveIfImmediate();
    }

    public DateTime GetLastLoginDate() => DateTexts.ParseDate(_data.LastLoginDate);

    public int GetNumberDaysAfterRegistration() => GetLastLoginDate().Day - GetRegistrationDate().Day;

    public void SetSoft(int value)
    {
        _data.Soft = value;
        Changed?.Invoke();
        SaveIfImmediate();
    }

    public int GetSoft() => _data.Soft;

    public DateTime GetSaveTime() => DateTexts.ParseDate(_data.SaveTime);

    public void SetLevel(int index)
    {
        _data.LevelNumber = index;
        SaveIfImmediate();
    }

    public int GetLevel() => _data.LevelNumber;

    /// <summary>Stamps the save time and replaces the stored text; it does not ask the settings store to flush.</summary>
    public void Save()
    {
        _data.SaveTime = DateTexts.FormatDate(Now());
        _settingsStore.SetString(_dataName, _data.ToJson());
    }

    /// <summary>A fresh record in memory (not saved, no <see cref="Changed"/>), and every key of the settings store deleted.</summary>
    public void ClearData()
    {
        _data = new Data(Now());
        _settingsStore.DeleteAll();
        _settingsStore.Flush();
        Log.Info("Data cleared");
    }

    public void SetTimeSinceLastLogin()
    {
        _data.TimeSinceLastLogin = DateTexts.FormatDuration(Now() - GetLastLoginDate());
        SaveIfImmediate();
    }

    public TimeSpan GetTimeSinceLastLogin() => DateTexts.ParseDuration(_data.TimeSinceLastLogin);

    public void SetLastRewardTakingTime() => SetLastRewardTakingTime(Now());

    public void SetLastRewardTakingTime(DateTime time)
    {
        _data.LastRewardTakingTime = DateTexts.FormatDate(time);
        SaveIfImmediate();
    }

    public DateTime GetLastRewardTakingTime() => DateTexts.ParseDate(_data.LastRewardTakingTime);

    private static void Put<T>(SerializedDictionary<string, T> map, string key, T value)
    {
        if (map.ContainsKey(key))
        {
            map[key] = value;
        }
        else
        {
            map.Add(key, value);
        }
    }

    private static T Get<T>(SerializedDictionary<string, T> map, string key, string missingMessage) =>
        map.TryGetValue(key, out var value) ? value : throw new ArgumentException(missingMessage + key);

    private DateTime Now() => _time.GetLocalNow().DateTime;

    private void AfterValueSet()
    {
        Changed?.Invoke();
        SaveIfImmediate();
    }

    private void SaveIfImmediate()
    {
        if (_mode == SaveMode.Immediately)
        {
            Save();
        }
    }

    /// <summary>
    /// Brings values the game cannot play from (negative coins, a level outside the list, unknown cell contents, a
    /// reward time ahead of the clock) into range, one log line each; the next <see cref="Save"/> writes the mended record.
    /// </summary>
    public void MendImpossibleValues(RecordLimits limits) => RecordMender.Mend(_data, limits, Now());

    private Data Load()
    {
        var text = _settingsStore.GetString(_dataName);
        if (text.Length == 0 && !_settingsStore.HasKey(_dataName))
        {
            return new Data(Now());
        }

        if (RecordReader.TryRead(text, Now(), out var data, out var problem))
        {
            return data;
        }

        var mended = new List<string>();
        if (RecordReader.TryReadFieldByField(text, Now(), mended) is { } kept)
        {
            if (mended.Count == 0)
            {
                mended.Add(problem);
            }

            var keptMended = _settingsStore.KeepUnreadable(_dataName, text);
            for (var i = 0; i < mended.Count; i++)
            {
                Log.Warning("Saved record: " + mended[i]);
            }

            Log.Warning($"Saved record \"{_dataName}\" had {mended.Count} malformed field(s), mended one by one; kept the original as {keptMended}");
            return kept;
        }

        var keptAs = _settingsStore.KeepUnreadable(_dataName, text);
        Log.Error($"Saved record \"{_dataName}\" is unreadable ({problem}); kept it as {keptAs} and started a fresh record");
        return new Data(Now());
    }
}
