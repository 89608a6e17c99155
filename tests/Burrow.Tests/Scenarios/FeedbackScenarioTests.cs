/*
 * Plays short digs in the headless host and checks what reaches the player: the text on a block's
 * label, the names of the sound effects and the turn of the camera. Each test lays out a small
 * level, opens the merge screen, presses drop and then runs frames until a condition holds or a
 * frame budget is spent. The sound test swaps the audio backend for a recorder once the game is
 * running and reads its list after each action, so the order of clicks and assertions matters
 * there.
 */
using Burrow.Engine.Audio;
using Burrow.Engine.UI;
using Burrow.Game.LevelFlow;
using Burrow.Game.StaticData;
using Burrow.Game.Persistence;
using Burrow.Game.Dig.Cubes;
using Burrow.Tests.Game.Core;

namespace Burrow.Tests.Scenarios;

/// <summary>What the player sees and hears of the game's own doing: the blocks' hit points and the sound effects.</summary>
public class FeedbackScenarioTests
{
    private const string Empty = ".. .. .. .. ..";

    /// <summary>
    /// Keeps only the one-shot effects. Sources started through Play leave no entry, so the exact
    /// list comparisons below are not disturbed by them.
    /// </summary>
    private sealed class HeardEffects : IAudioBackend
    {
        public List<string> OneShots { get; } = new();

        public void Play(AudioSource source, float volume)
        {
        }

        public void Pause(AudioSource source)
        {
        }

        public void Resume(AudioSource source)
        {
        }

        public void Stop(AudioSource source)
        {
        }

        public void SetVolume(AudioSource source, float volume)
        {
        }

        /// <summary>
        /// The volume is dropped, so a one-shot at volume zero would still be listed; an unchanged
        /// list means that no call came through.
        /// </summary>
        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => OneShots.Add(clip.Name);

        public void SetPaused(bool paused)
        {
        }

        public void Update()
        {
        }

        public void Release(AudioSource source)
        {
        }
    }

    [Fact]
    public void A_block_shows_its_hit_points_after_every_blow_and_nothing_once_broken()
    {
        // The dictionary puts shovel 1 in cell 0, straight above the only block of the layout, so
        // all the blows land on the watched block.
        using var game = DigLevel.Start(DigLevel.Layout(["gr .. .. .. ..", Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [0] = 1 });
        var screen = MergeScreen.Open(game);
        var block = game.Factory.LevelElements!.Cubes[0];
        var label = block.GetComponentInChildren<CubeHealthView>()!.GetComponentInChildren<Label>()!;
        Assert.Equal(block.Health.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        screen.ClickDrop();

        // The condition doubles as a sampler: it adds the label's text whenever it differs from
        // the last one seen. Texts 3, 3, 2 and empty give three entries, so the count of three
        // asked for below needs a value between full health and broken.
        var shown = new List<string>();
        Assert.True(game.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != label.Text)
            {
                shown.Add(label.Text);
            }

            return block.Health == 0 && label.Text.Length == 0;
        }, 900));
        Assert.True(shown.Count >= 3, "the label followed the blows: " + string.Join(",", shown));
    }

    [Fact]
    public void Buying_merging_and_digging_are_heard_and_none_of_it_with_the_music_switched_off()
    {
        using var game = DigLevel.Start(DigLevel.Layout(["gr gr gr gr gr", Empty]), DigLevel.Chests(2), new Dictionary<int, int> { [0] = 1 }, s =>
        {
            s.SetSoft(1000);
            s.SetInt(DataNames.MaxMergedShovelLevel, 5); // no shovel-reward screen after the merge
        });
        var heard = new HeardEffects();
        AudioSystem.For(game.Host.Runtime).Backend = heard;
        var screen = MergeScreen.Open(game);
        var musicButton = screen.ScreenCentreOf(screen.Ui.AudioButton.Button!.GetComponent<RectTransform>()!);

        game.Host.Click(musicButton);
        Assert.Equal(["Button"], heard.OneShots); // the press that switches the music off is still heard
        // Bought with the sound off. Neither this nor the press that switches it on again adds an
        // entry, so the list still holds just the first Button.
        screen.ClickBuy();
        game.Host.Click(musicButton);
        Assert.Equal(["Button"], heard.OneShots);

        heard.OneShots.Clear();
        screen.ClickBuy();
        Assert.Equal(["Button", "Buy"], heard.OneShots);
        // The search starts at index 1 to skip the shovel in cell 0, which is the one dragged. If
        // the purchases filled cells 1 and 2, it returns 1.
        screen.DragCell(0, Array.FindIndex(screen.Board(), 1, id => id == 1));
        Assert.Equal("Merge", heard.OneShots[^1]);

        screen.ClickDrop();
        Assert.True(game.Host.RunUntil(() => game.Factory.LevelElements!.Cubes.Any(c => c.Health == 0), 900));
        Assert.Contains("Hit", heard.OneShots);
        Assert.Contains("Break", heard.OneShots);
        Assert.True(game.RunUntilState<FinishLevelState>(900));
        game.Host.RunSeconds(3f);
        Assert.Contains("Chest", heard.OneShots);
    }

    [Fact]
    public void A_bomb_blast_shakes_the_camera_which_then_looks_as_before()
    {
        // The bomb fills the gap left at column 1, and the only shovel stands in cell 1, so the
        // drop brings it down on the bomb.
        var bomb = new BombPlacement { Row = 0, Column = 1, TargetColumn = 4, MaxDelta = 0.15f, TimeDelay = 1.5f };
        using var game = DigLevel.Start(DigLevel.Layout(["gr .. gr gr gr", Empty], bombs: [bomb]), DigLevel.Chests(2), new Dictionary<int, int> { [1] = 1 });
        var screen = MergeScreen.Open(game);
        var camera = Burrow.Engine.Rendering.Camera.Main!.Transform;
        var rest = camera.LocalRotation;
        screen.ClickDrop();

        // Holds the largest turn seen so far, in degrees; the run ends as soon as it passes half a
        // degree.
        var turned = 0f;
        Assert.True(game.Host.RunUntil(() =>
        {
            turned = MathF.Max(turned, Angle(camera.LocalRotation, rest));
            return turned > 0.5f;
        }, 600));
        game.Host.RunSeconds(1f);
        Assert.True(Angle(camera.LocalRotation, rest) < 0.01f, $"the camera stays turned by {Angle(camera.LocalRotation, rest)} degrees");
    }

    /// <summary>
    /// Angle in degrees between two unit rotations, whose dot product is the cosine of half of it:
    /// a dot of 0.5 gives 120. The absolute value is taken because a quaternion and its negative
    /// are the same rotation, and the clamp keeps a rounded dot above 1 from turning Acos into NaN.
    /// </summary>
    private static float Angle(System.Numerics.Quaternion a, System.Numerics.Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(System.Numerics.Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
