using Burrow.Engine;
using Burrow.Engine.Objects;
using Burrow.Game;
using Burrow.Game.Core;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Core;

/// <summary>
/// The start-up holds the names the files use against the registered builders without checking the files again: for
/// every template path and scene name left unregistered (and for none registered at all) it must refuse with the very
/// line the whole check with the registries gives, and pass where that passes.
/// </summary>
public class RegisteredContentCheckTests
{
    [Fact]
    public void TheNamesCheckRefusesEveryUnregisteredNameAsTheWholeCheckDoes()
    {
        var files = ContentFiles.Default;
        var (templates, scenes) = NamesOfTheShippedContent(files);
        var missing = new List<string?> { null, "(everything)" };
        missing.AddRange(templates);
        missing.AddRange(scenes);

        foreach (var left in missing)
        {
            var runtime = new Runtime();
            if (left != "(everything)")
            {
                foreach (var path in templates.Where(p => p != left))
                {
                    runtime.Templates.Register(path, r => new GameObject(r, path));
                }

                foreach (var name in scenes.Where(n => n != left))
                {
                    runtime.Scenes.Register(name, _ => { });
                }
            }

            var whole = Refusal(() => GameContent.Check(files, runtime.Templates, runtime.Scenes));
            var names = Refusal(() => GameContent.CheckRegistered(files, runtime.Templates, runtime.Scenes));
            Assert.Equal(left is null, whole is null);
            Assert.True(whole == names, $"{left ?? "(none)"} unregistered: the whole check says '{whole}', the names check '{names}'");
        }
    }

    private static string? Refusal(Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (ContentException e)
        {
            return e.Message;
        }
    }

    private static (List<string> Templates, List<string> Scenes) NamesOfTheShippedContent(ContentFiles files)
    {
        var data = new StaticDataService(files);
        data.LoadGameConfig();
        data.LoadCellContentInfo();
        var templates = data.ForShovelInfo().ShovelConfigs.Select(c => c.CellContentPrefab).ToList();
        var scenes = new List<string>();
        for (var i = 0; data.ForLevel(i) is { } level; i++)
        {
            templates.Add(level.LevelElementsPath);
            templates.Add(level.GoalPath);
            scenes.Add(level.SceneName);
        }

        return (templates.Distinct().ToList(), scenes.Distinct().ToList());
    }
}
