using Burrow.Engine;
using Burrow.Engine.Audio;

namespace Burrow.Game.Audio;

/// <summary>
/// The player's two loudness levels, from 0 to 1, over the levels the music and the effects are authored at: set
/// before or after the run's sources exist, they apply to them as soon as both are there.
/// </summary>
public sealed class AudioVolumes
{
    private AudioSource? _music;
    private AudioSource? _effects;
    private float _musicBase = 1f;
    private float _effectsBase = 1f;

    public float Music { get; private set; } = 1f;

    public float Effects { get; private set; } = 1f;

    public static AudioVolumes Of(Runtime runtime) => runtime.Service<AudioVolumes>();

    public void Set(float music, float effects)
    {
        Music = Math.Clamp(music, 0f, 1f);
        Effects = Math.Clamp(effects, 0f, 1f);
        Apply();
    }

    /// <summary>Takes the run's sources at the volumes they were authored at.</summary>
    internal void Bind(AudioSource music, AudioSource effects)
    {
        _music = music;
        _effects = effects;
        _musicBase = music.Volume;
        _effectsBase = effects.Volume;
        Apply();
    }

    private void Apply()
    {
        if (_music is { IsDestroyed: false })
        {
            _music.Volume = _musicBase * Music;
        }

        if (_effects is { IsDestroyed: false })
        {
            _effects.Volume = _effectsBase * Effects;
        }
    }
}
