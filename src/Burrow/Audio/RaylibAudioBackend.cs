/*
 * Maps each audio source to one raylib voice and each clip to its loaded data. Play gets the voice
 * from VoiceFor, which in turn takes the samples from ClipFor; the other source calls act only on
 * a voice that already exists. Voices last until Release, a changed clip or loop flag, or Dispose,
 * while clip data stays cached until Dispose. Update has to be called regularly, as raylib refills
 * music streams only there. The pause flag covers the whole backend and also governs sounds
 * started while it is set.
 */
using System.Runtime.InteropServices;
using Burrow.Engine.Audio;
using Burrow.Engine.Diagnostics;
using Raylib_cs;

namespace Burrow.Audio;

/// <summary>
/// Raylib sound for the engine's audio sources. Looping sources play a music stream (seamless loop), others a sound
/// alias of their clip (so two sources of one clip play independently). With no sound device everything stays silent
/// after one log line. Aliases are made only from valid sounds: aliasing an invalid one crashes raylib.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private static readonly nint WavExtension = Marshal.StringToHGlobalAnsi(".wav");

    private readonly Dictionary<AudioClip, ClipData> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    /// <summary>
    /// Holds the same voices as the dictionary, for loops by index. Whoever adds or removes a voice
    /// must change both.
    /// </summary>
    private readonly List<Voice> _voiceList = new();
    private readonly bool _ready;
    private bool _paused;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            Log.Warning("no sound device: the game runs without sound");
        }
    }

    public void Play(AudioSource source, float volume)
    {
        if (!_ready || source.Clip is null)
        {
            return;
        }

        var voice = VoiceFor(source);
        if (voice is null)
        {
            return;
        }

        if (voice.IsMusic)
        {
            Raylib.SetMusicVolume(voice.Music, volume);

            // raylib's play keeps a stream's position; a play starts from the beginning, as the source's own clock does.
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
            // A voice started during a pause is held at its beginning, ready for SetPaused(false)
            // to resume it.
            if (_paused)
            {
                Raylib.PauseMusicStream(voice.Music);
            }
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.PlaySound(voice.Sound);
            if (_paused)
            {
                Raylib.PauseSound(voice.Sound);
            }
        }
    }

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v))
        {
            PauseVoice(v);
        }
    }

    public void Resume(AudioSource source)
    {
        // During a backend pause the call has no effect here; SetPaused(false) later resumes the
        // voice if its source reports that it is playing.
        if (_voices.TryGetValue(source, out var v) && !_paused)
        {
            ResumeVoice(v);
        }
    }

    /// <summary>
    /// The voice stays in the maps after a stop, so the next Play with the same clip and loop flag
    /// reuses it.
    /// </summary>
    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var v))
        {
            if (v.IsMusic)
            {
                Raylib.StopMusicStream(v.Music);
            }
            else
            {
                Raylib.StopSound(v.Sound);
            }
        }
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (_voices.TryGetValue(source, out var v))
        {
            if (v.IsMusic)
            {
                Raylib.SetMusicVolume(v.Music, volume);
            }
            else
            {
                Raylib.SetSoundVolume(v.Sound, volume);
            }
        }
    }

    /// <summary>
    /// Plays the clip's own sound instead of a voice, so Pause, Stop and SetVolume do not reach it,
    /// and a repeat of the same clip restarts it. During a pause the request is dropped, not kept
    /// for later.
    /// </summary>
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!_ready || _paused)
        {
            return;
        }

        var data = ClipFor(clip);
        if (Raylib.IsSoundValid(data.Sound))
        {
            Raylib.SetSoundVolume(data.Sound, volume);
            Raylib.PlaySound(data.Sound);
        }
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        for (var i = 0; i < _voiceList.Count; i++)
        {
            var v = _voiceList[i];
            if (paused)
            {
                PauseVoice(v);
            }
            else if (v.Source.IsPlaying)
            {
                ResumeVoice(v);
            }
        }
    }

    public void Update()
    {
        for (var i = 0; i < _voiceList.Count; i++)
        {
            if (_voiceList[i].IsMusic)
            {
                Raylib.UpdateMusicStream(_voiceList[i].Music);
            }
        }
    }

    public void Release(AudioSource source)
    {
        if (_voices.Remove(source, out var v))
        {
            _voiceList.Remove(v);
            Unload(v);
        }
    }

    /// <summary>
    /// The order matters: sound aliases share the samples of their clip's sound, and music streams
    /// read the clip's native bytes, so voices go before clips. The device closes last, once
    /// nothing loaded depends on it.
    /// </summary>
    public void Dispose()
    {
        foreach (var v in _voiceList)
        {
            Unload(v);
        }

        _voiceList.Clear();
        _voices.Clear();
        foreach (var c in _clips.Values)
        {
            if (Raylib.IsSoundValid(c.Sound))
            {
                Raylib.UnloadSound(c.Sound);
            }

            Marshal.FreeHGlobal(c.Wav);
        }

        _clips.Clear();
        if (_ready)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static void PauseVoice(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.PauseMusicStream(v.Music);
        }
        else
        {
            Raylib.PauseSound(v.Sound);
        }
    }

    private static void ResumeVoice(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.ResumeMusicStream(v.Music);
        }
        else
        {
            Raylib.ResumeSound(v.Sound);
        }
    }

    private static void Unload(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            // Frees only the alias; the samples belong to the clip's sound, which Dispose unloads.
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    /// <summary>The source's voice for its current clip and loop flag (made again when either changed), or null if raylib refused it.</summary>
    private unsafe Voice? VoiceFor(AudioSource source)
    {
        // Relies on Play having returned already for a source without a clip.
        var clip = source.Clip!;
        if (_voices.TryGetValue(source, out var existing))
        {
            if (existing.Clip == clip && existing.IsMusic == source.Loop)
            {
                return existing;
            }

            // The old voice is unloaded before its entry is replaced, or its raylib handle would
            // be lost. If raylib then refuses the new one, the source is left without a voice.
            Release(source);
        }

        var data = ClipFor(clip);
        Voice voice;
        if (source.Loop)
        {
            var music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavExtension, (byte*)data.Wav, data.Length);
            if (!Raylib.IsMusicValid(music))
            {
                return null;
            }

            // Set before the voice is built, because Music is a struct and the record keeps a
            // copy.
            music.Looping = true;
            voice = new Voice(source, clip, true, music, default);
        }
        else
        {
            if (!Raylib.IsSoundValid(data.Sound))
            {
                return null;
            }

            voice = new Voice(source, clip, false, default, Raylib.LoadSoundAlias(data.Sound));
        }

        _voices[source] = voice;
        _voiceList.Add(voice);
        return voice;
    }

    private unsafe ClipData ClipFor(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var data))
        {
            // Music streams keep reading these bytes while they play, so they live in native memory until disposal.
            var bytes = clip.ToWav();
            var wav = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, wav, bytes.Length);
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            var sound = Raylib.LoadSoundFromWave(wave);
            // The sound has its own copy of the samples, so the decoded wave can go at once.
            Raylib.UnloadWave(wave);
            data = new ClipData(wav, bytes.Length, sound);
            // Cached even when raylib could not make a valid sound, so callers check validity
            // before playing or aliasing it.
            _clips[clip] = data;
        }

        return data;
    }

    /// <summary>
    /// IsMusic tells which handle is in use; the other is left at default. It also records the loop
    /// flag the voice was made for, which VoiceFor compares.
    /// </summary>
    private sealed record Voice(AudioSource Source, AudioClip Clip, bool IsMusic, Music Music, Sound Sound);

    /// <summary>
    /// Wav is unmanaged memory owned by the cache entry, and Length is its size in bytes, needed to
    /// open a stream over it.
    /// </summary>
    private readonly record struct ClipData(nint Wav, int Length, Sound Sound);
}
