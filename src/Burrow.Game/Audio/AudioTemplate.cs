using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Engine.Objects;
using Burrow.Game.StaticData;

namespace Burrow.Game.Audio;

/// <summary>The music object "Audio/Audio": the looping music of the run on a source of its own, and a second source
/// for the run's sound effects, which are made from the sound table and follow the music's on and off.</summary>
public static class AudioTemplate
{
    public const string Path = "Audio/Audio";

    public static void Register(Runtime runtime) => Register(runtime, ContentFiles.Default);

    public static void Register(Runtime runtime, ContentFiles files)
    {
        var effects = files.Read<SoundEffectTable>(SoundEffectTable.DataPath);
        runtime.Templates.Register(Path, r => Build(r, effects));
    }

    public static GameObject Build(Runtime runtime, SoundEffectTable effects)
    {
        var go = new GameObject(runtime, "Audio");
        var source = go.AddComponent<AudioSource>();
        source.Clip = ClipSynth.MusicLoop;
        source.Loop = true;
        source.Volume = 0.6f;
        go.AddComponent<AudioObject>().Bind(source);
        var effectSource = go.CreateChild("Effects").AddComponent<AudioSource>();
        GameSounds.Of(runtime).Author(new GameSounds.Authoring { Runtime = runtime, Music = source, Effects = effectSource, Table = effects });
        AudioVolumes.Of(runtime).Bind(source, effectSource);
        return go;
    }
}
