using Burrow.Engine;
using Burrow.Engine.Audio;
using Burrow.Engine.Objects;
using Burrow.Game.Audio;

namespace Burrow.Game.Content.Templates.UI;

/// <summary>The music object "Audio/Audio": the looping music of the run on a source of its own.</summary>
public static class AudioTemplate
{
    public const string Path = "Audio/Audio";

    public static void Register(Runtime runtime) => runtime.Templates.Register(Path, Build);

    public static GameObject Build(Runtime runtime)
    {
        var go = new GameObject(runtime, "Audio");
        var source = go.AddComponent<AudioSource>();
        source.Clip = ClipSynth.MusicLoop;
        source.Loop = true;
        source.Volume = 0.6f;
        go.AddComponent<AudioObject>().Bind(source);
        return go;
    }
}
