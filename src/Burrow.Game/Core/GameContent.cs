using Burrow.Engine.Scenes;
using Burrow.Engine.Templates;
using Burrow.Game.Audio;
using Burrow.Game.Board;
using Burrow.Game.Challenges;
using Burrow.Game.Dig;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.Keyboard;
using Burrow.Game.Localisation;
using Burrow.Game.Settings;
using Burrow.Game.StaticData;

namespace Burrow.Game.Core;

/// <summary>
/// The game's content checked whole, once a run before anything is built from it: the static data and each slice's
/// own tables, each check before the ones that rely on what it holds. The first fault throws a
/// <see cref="ContentException"/> naming its file and entry.
/// </summary>
public static class GameContent
{
    public static void Check(ContentFiles files, TemplateRegistry? templates = null, SceneManager? scenes = null)
    {
        BlockKindCheck.Run(files);
        ContentCheck.Run(files, new DigContentNames(), templates, scenes);
        ShovelModelCheck.Run(files);
        MergeScreenFrameCheck.Run(files);
        DigLooks.Read(files);
        files.Read<SoundEffectTable>(SoundEffectTable.DataPath).Check();
        LocalisationCheck.Run(files);
        DailyChallengeRules.Read(files);
        SettingsCheck.Run(files);
        KeyboardLook.Read(files);
    }

    /// <summary>
    /// After <see cref="Check"/> passed on <paramref name="files"/>: that every template path and scene name they
    /// name is registered, the first that is not throwing as a check with the registries would.
    /// </summary>
    public static void CheckRegistered(ContentFiles files, TemplateRegistry templates, SceneManager scenes) =>
        ContentCheck.RunNames(files, new DigContentNames(), templates, scenes);
}
