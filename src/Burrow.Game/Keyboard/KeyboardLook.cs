/*
 * Loads the data behind keyboard play and checks it before anything uses it. Read fills the object
 * from the content file, then checks the colours, the ranges and each screen entry in turn,
 * passing ids to Declared. KeyboardPlay.Create calls it once, builds the focus ring from the
 * result and keeps it for looking up screens and buttons.
 */
using Burrow.Game.Platform.LocalAds;
using Burrow.Game.Rewards;
using Burrow.Game.StaticData;
using Burrow.Game.UI;
using Burrow.Game.UI.Leaderboard;

namespace Burrow.Game.Keyboard;

/// <summary>
/// Keyboard play: the focus ring that shows what the keys act on (its colour, the colour while a shovel is held, its
/// width and how far it stands round what it rings), and the screens whose buttons the keys press, the first one shown
/// winning.
/// </summary>
public class KeyboardLook
{
    public const string DataPath = "UI/KeyboardFocus";

    /// <summary>
    /// Screen and button ids share this one list. An id must be added here before the data may name
    /// it.
    /// </summary>
    private static readonly string[] DeclaredIds =
    [
        AdOverlayBuilder.ScreenId, AdOverlayBuilder.CloseId,
        LevelCompleteMenuBuilder.ScreenId, LevelCompleteMenuBuilder.NextId, LevelCompleteMenuBuilder.ClaimId,
        FailVerdictBuilder.ScreenId, FailVerdictBuilder.TryAgainId,
        RewardScreensBuilder.ShovelRewardId, RewardScreensBuilder.ShovelRewardClaimId, RewardScreensBuilder.ShovelRewardBackId,
        RewardScreensBuilder.OfflineRewardId, RewardScreensBuilder.OfflineRewardClaimId, RewardScreensBuilder.OfflineRewardCollectId,
        LeaderboardBuilder.ScreenId, LeaderboardBuilder.CloseId,
    ];

    public required string Colour;

    public required string HeldColour;

    public required float Width;

    public required float Margin;

    /// <summary>
    /// Order matters: KeyboardPlay takes the first active screen with a pressable button, passing
    /// over active ones that have none.
    /// </summary>
    public required KeyboardScreen[] Screens;

    public static KeyboardLook Read(ContentFiles files)
    {
        var look = files.Read<KeyboardLook>(DataPath);
        var file = ContentFiles.FileName(DataPath);
        ContentCheck.RequireColour(file, nameof(Colour), look.Colour);
        ContentCheck.RequireColour(file, nameof(HeldColour), look.HeldColour);
        // Both ends are allowed, so 1 and 40 pass and 0.5 fails; NaN fails too.
        ContentCheck.Require(look.Width is >= 1f and <= 40f, file, nameof(Width), $"{look.Width}: must be from 1 to 40 canvas units");
        ContentCheck.Require(look.Margin is >= 0f and <= 60f, file, nameof(Margin), $"{look.Margin}: must be from 0 to 60 canvas units");
        // The pattern also rejects null, so the loop can read Length.
        ContentCheck.Require(look.Screens is { Length: > 0 }, file, nameof(Screens), "is empty");
        for (var i = 0; i < look.Screens.Length; i++)
        {
            var entry = $"{nameof(Screens)}[{i}]";
            var screen = look.Screens[i];
            // Comes before the entry's fields are read, which a null entry would break.
            ContentCheck.Require(screen is not null, file, entry, "is null");
            Declared(file, entry + ".Screen", screen!.Screen);
            ContentCheck.Require(screen.Buttons is { Length: > 0 }, file, entry + ".Buttons", "is empty");
            for (var b = 0; b < screen.Buttons.Length; b++)
            {
                Declared(file, $"{entry}.Buttons[{b}]", screen.Buttons[b]);
            }
        }

        return look;
    }

    /// <summary>
    /// The match is exact, case included. At play time an unknown id just finds no object, so a
    /// misspelt one would leave its screen or button silently ignored.
    /// </summary>
    private static void Declared(string file, string entry, string? id) =>
        ContentCheck.Require(id is not null && Array.IndexOf(DeclaredIds, id) >= 0, file, entry, $"'{id}' is no screen or button id the game declares");
}
