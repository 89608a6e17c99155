/*
 * Checks that a block kind, a shovel kind or a language can be added by editing content, with no
 * new type in code. Each test edits a scratch copy, asserts which files changed, puts the copy in
 * use, runs the content check and only then starts a game, since the game has to start on the
 * edited content. What the game then builds and shows is compared with the new entries.
 */
using System.Text.Json.Nodes;
using Burrow.Engine.UI;
using Burrow.Game.Core;
using Burrow.Game.Dig.Cubes;
using Burrow.Game.Dig.Shovels;
using Burrow.Game.LevelFlow;
using Burrow.Game.Localisation;
using Burrow.Game.StaticData;
using Burrow.Game.UI.Loading;
using Burrow.LevelForge;

namespace Burrow.Tests.Scenarios;

/// <summary>What an author adds in content alone, played in the real game on a scratch copy of the content.</summary>
public class OpenListScenarioTests
{
    /// <summary>
    /// One shaft row of five empty columns.
    /// </summary>
    private const string Empty = ".. .. .. .. ..";

    [Fact]
    public void A_new_block_kind_is_one_entry_in_the_block_kind_table_and_plays_as_its_entry_says()
    {
        using var content = new ScratchContent();
        content.Edit(BlockKindTable.DataPath, table =>
        {
            var kinds = table["Kinds"]!.AsArray();
            kinds.Add(JsonNode.Parse("""{ "Kind": "BasaltCube", "Symbol": "ba", "Hardness": 13, "Health": 3, "Damage": 1, "Reward": 7, "Color": "#4A4E55", "OutlineColor": "#24272B", "Pattern": "speckle" }"""));
            kinds.Add(JsonNode.Parse("""{ "Kind": "FrostCube", "Symbol": "fr", "Frozen": true, "Health": 2, "Damage": 1, "Reward": 5, "Color": "#E6F7FF", "OutlineColor": "#8CC3DE", "Pattern": "ice" }"""));
        });
        // The list of changed files is the point of the test: a kind that needed a second file
        // would fail here.
        Assert.Equal(["StaticData/LevelData/BlockKinds.json"], content.ChangedFiles());
        content.Use();
        GameContent.Check(content.Files);

        // The forge draws the new band beyond diamond; the frozen kind is drawn only as ice.
        var forge = ShaftKinds.From(content.Files.Read<BlockKindTable>(BlockKindTable.DataPath));
        // Hardness 12 still draws diamond and 13 draws the new band, so the entry's Hardness sets
        // where it begins. The frozen kind leaves the forge's ice symbol as it was.
        Assert.Equal(("di", "ba", "ic"), (forge.Symbol(12f), forge.Symbol(13f), forge.Ice));

        // Row 0, column 1 is the "fr" block, so this puts a level 1 shovel inside it.
        var frozen = new IcePlacement { Row = 0, Column = 1, ShovelLevel = 1 };
        using var game = DigLevel.Start(DigLevel.Layout(["ba fr .. .. ..", Empty], ice: [frozen]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 3, [1] = 3 });
        var screen = MergeScreen.Open(game);
        var cubes = game.Factory.LevelElements!.Cubes;
        // No class is named after either kind: the plain entry becomes a PlainCube and the one
        // marked Frozen an IceCube, while the kind's name lives on as the object's name.
        var basalt = Assert.IsType<PlainCube>(cubes[0]);
        var frost = Assert.IsType<IceCube>(cubes[1]);
        Assert.Equal(("BasaltCube", 3, "FrostCube"), (basalt.GameObject.Name, basalt.Health, frost.GameObject.Name));
        Assert.True(frost.MeshRenderer!.Color.A < 1f);
        Assert.Equal(1, frost.FrozenShovel!.ID);
        screen.ClickDrop();

        Assert.True(game.Host.RunUntil(() => basalt.Health == 0 && frost.Health == 0, 900));
        // Both rewards are paid once, 7 for basalt and 5 for frost, on top of no starting coins.
        Assert.Equal(7 + 5, game.Storage.GetSoft());
        // The shovel freed from the ice joins the end of the grid's list.
        Assert.Same(frost.ReleasedShovel, screen.Grid.Shovels[^1]);
        Assert.True(game.RunUntilState<FinishLevelState>(1200));
    }

    /// <summary>A shovel kind names its type the same way: the shipped kinds are their own types, a new one a plain shovel.</summary>
    [Fact]
    public void A_new_shovel_kind_is_its_entries_in_the_shovel_tables()
    {
        using var content = new ScratchContent();
        // Levels count from 1, so index 15 is level 16, the one placed in cell 1 below.
        content.Edit(ShovelLevelTable.DataPath, table => table["Levels"]![15]!["Kind"] = "MithrilShovel");
        content.Edit(ShovelLookTable.DataPath, table =>
        {
            var kinds = table["Kinds"]!.AsArray();
            // A JSON node can have only one parent, so the last look must be cloned before it is
            // added again under the new name.
            var model = kinds[^1]!.DeepClone();
            model["Kind"] = "MithrilShovel";
            kinds.Add(model);
        });
        Assert.Equal(["StaticData/CellContentData/ShovelLevels.json", "StaticData/CellContentData/ShovelLooks.json"], content.ChangedFiles());
        content.Use();
        GameContent.Check(content.Files);

        using var game = DigLevel.Start(DigLevel.Layout([Empty]), DigLevel.Chests(1), new Dictionary<int, int> { [0] = 15, [1] = 16 });
        var shovels = MergeScreen.Open(game).Grid.Shovels;
        // Level 15 keeps its own type, while MithrilShovel has none to match and falls back to
        // PlainShovel.
        Assert.Equal((typeof(GoldenShovel), typeof(PlainShovel)), (shovels[0].Shovel.GetType(), shovels[1].Shovel.GetType()));
        // Stops before level 16, whose kind was changed above and has no type of its own name.
        foreach (var level in ContentFiles.Default.Read<ShovelLevelTable>(ShovelLevelTable.DataPath).Levels[..15])
        {
            Assert.Equal(level.Kind, ShovelTypes.ForKind(level.Kind).Name);
        }
    }

    [Fact]
    public void A_new_language_is_one_phrase_table_file_and_devices_of_its_code_get_its_words()
    {
        using var content = new ScratchContent();
        // Copies every English key, so the new table lacks no phrase; "merge.buy" gets its own
        // word to look for on the button.
        var phrases = new JsonObject();
        foreach (var (key, phrase) in content.Files.Read<PhraseTable>("Localisation/English").Phrases)
        {
            phrases[key] = key == "merge.buy" ? "KAUFEN" : "DE " + phrase;
        }

        // The glyph entry 1E9E is the hexadecimal code point of ẞ, the capital letter in the
        // billboard's words.
        var german = new JsonObject
        {
            ["Language"] = "German",
            ["Code"] = "de",
            ["Glyphs"] = new JsonArray("1E9E"),
            ["Loading"] = "Laden",
            ["Billboard"] = new JsonObject { ["Face"] = "#FFF3D6", ["Band"] = "#FFCE00", ["Ink"] = "#1E1E1E", ["Words"] = "GROẞ GRABEN!" },
            ["Phrases"] = phrases,
        };
        content.Add("Localisation/German", german.ToJsonString());
        Assert.Equal(["Localisation/German.json"], content.ChangedFiles());
        content.Use();
        GameContent.Check(content.Files);

        // The device code is set in the callback given to Start, because the loading text is
        // already expected in German once Start returns.
        using var game = GameScenario.Start(content: runtime => DeviceLanguage.Of(runtime).Code = "de");
        var runtime = game.Host.Runtime;
        Assert.Equal("Laden", runtime.FindObjectOfType<LoadingText>()!.GetComponent<Label>()!.Text);
        var screen = MergeScreen.OpenFirstTutorialStep(game);

        var languages = LocalisationService.Of(runtime);
        Assert.Equal("German", languages.CurrentLanguage);
        Assert.Equal("KAUFEN", screen.Ui.MergeMenu.BuyShovelButton.Button!.Transform.Find("Title")!.GameObject.GetComponent<Label>()!.Text);
        var words = runtime.FindObjectOfType<BillboardTextureSptiteChanger>()!.GameObject.GetComponentInChildren<Label>(includeInactive: true)!;
        Assert.Equal("GROẞ GRABEN!", words.Text);
        Assert.Contains(0x1E9E, languages.Codepoints());
        // The sequence is compared in order, so German must also take its alphabetical place among
        // the other languages.
        Assert.Equal(["English", "German", "Russian", "Turkish"], languages.Tables.Select(t => t.Language));
    }
}
