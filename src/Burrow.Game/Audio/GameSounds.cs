using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Game.StaticData;

namespace Burrow.Game.Audio;

/// <summary>
/// The sound effects of one run, synthesised from the sound table when the music object is built and played on
/// its effects source. They follow the music button: while the music is switched off (its source paused) the game
/// makes no sound at all. One effect plays at most once in <see cref="SoundEffectTable.MinGapSeconds"/>, so the many
/// blows of a dig do not pile up into noise.
/// </summary>
public sealed class GameSounds
{
    private static readonly SoundEffect[] All = Enum.GetValues<SoundEffect>();

    private readonly AudioClip?[] _clips = new AudioClip?[All.Length];
    private readonly double[] _lastPlayed = new double[All.Length];
    private Runtime? _runtime;
    private AudioSource? _music;
    private AudioSource? _effects;
    private float _minGap;

    public static GameSounds Of(Runtime runtime) => runtime.Service<GameSounds>();

    /// <summary>Makes the clips of the authored sound table; every effect must be in it.</summary>
    internal void Author(Authoring authoring)
    {
        var table = authoring.Table;
        for (var i = 0; i < All.Length; i++)
        {
            var name = All[i].ToString();
            if (!table.Effects.TryGetValue(name, out var look))
            {
                throw new ContentException(ContentFiles.FileName(SoundEffectTable.DataPath), "Effects." + name, "missing");
            }

            _clips[i] = SoundSynth.Make(name, look);
            _lastPlayed[i] = double.NegativeInfinity;
        }

        _runtime = authoring.Runtime;
        _music = authoring.Music;
        _effects = authoring.Effects;
        _minGap = table.MinGapSeconds;
    }

    /// <summary>True when the effect was started (the music is on and the effect did not just play).</summary>
    public bool Play(SoundEffect effect)
    {
        var index = (int)effect;
        if (_runtime is null || _effects is null || _music is null || _music.IsDestroyed || !_music.IsPlaying || _clips[index] is not { } clip)
        {
            return false;
        }

        var now = _runtime.Clock.UnscaledElapsed;
        if (now - _lastPlayed[index] < _minGap)
        {
            return false;
        }

        _lastPlayed[index] = now;
        _effects.PlayOneShot(clip);
        return true;
    }

    /// <summary>The sounds' authored run, sources and table, each by name: the two sources are of one type.</summary>
    internal sealed class Authoring
    {
        /// <summary>The run whose clock spaces the effects.</summary>
        public required Runtime Runtime { get; init; }

        /// <summary>The music's source: while it is paused the game makes no sound.</summary>
        public required AudioSource Music { get; init; }

        /// <summary>The source the effects play on.</summary>
        public required AudioSource Effects { get; init; }

        public required SoundEffectTable Table { get; init; }
    }
}
