/*
 * Renders the game's shipped sound table through the synthesiser and measures the samples, then
 * hands it single tones it has to refuse. The first test reads the real content file, so a bad
 * entry in the data fails it just as a bad change to the synthesiser does. The second builds its
 * looks in memory and touches no file.
 */
using Burrow.Game;
using Burrow.Game.Audio;
using Burrow.Game.StaticData;

namespace Burrow.Tests.Game.Audio;

public class SoundSynthTests
{
    [Fact]
    public void Every_effect_of_the_shipped_table_is_audible_stays_in_full_scale_and_ends_in_silence()
    {
        var table = ContentFiles.Default.Read<SoundEffectTable>(SoundEffectTable.DataPath);
        foreach (var effect in Enum.GetValues<SoundEffect>())
        {
            var clip = SoundSynth.Make(effect.ToString(), table.Effects[effect.ToString()]);
            var samples = clip.Samples;
            var peak = 0;
            for (var i = 0; i < samples.Length; i++)
            {
                // Widened to int first, because Math.Abs on a short throws for -32768.
                peak = Math.Max(peak, Math.Abs((int)samples[i]));
            }

            Assert.InRange(clip.Length, 0.03f, 1f);
            // Integer division makes the floor 32767 / 8 = 4095, so the peak has to reach 4096.
            Assert.True(peak > short.MaxValue / 8, $"{effect} is barely audible (peak {peak})");
            Assert.True(Math.Abs((int)samples[^1]) < short.MaxValue / 50, $"{effect} ends in a click");
        }
    }

    [Theory]
    [InlineData("saw", 0.1f, "Tones[0].Wave")]
    [InlineData("sine", 0f, "Tones[0]")]
    [InlineData("sine", float.NaN, "Tones[0]")]
    public void A_tone_the_synthesiser_cannot_make_is_a_content_error_naming_it(string wave, float length, string entry)
    {
        var look = new SoundLook { Tones = [new ToneLook { Wave = wave, Length = length }] };
        var e = Assert.Throws<ContentException>(() => SoundSynth.Make("Buy", look));
        Assert.Contains("Effects.Buy." + entry, e.Entry);
    }
}
