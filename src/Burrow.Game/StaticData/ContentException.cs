namespace Burrow.Game.StaticData;

/// <summary>
/// An error in the authored content that stops the start-up. Its message is one line: the file, the entry and what
/// is wrong ("StaticData/GameData/GameConfig.json: LevelConfigs[3].GoalPath: no file Levels/Level03/Goal.json").
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string entry, string problem)
        : base(file + ": " + entry + ": " + problem)
    {
        File = file;
        Entry = entry;
        Problem = problem;
    }

    public string File { get; }

    public string Entry { get; }

    public string Problem { get; }
}
