/*
 * Checks audio playback without a sound device. A headless host advances 0.1 s per step, and
 * AudioSystem.For finds the system of its runtime, whose backend can be replaced by a recorder.
 * The tests then compare two views: the state and time the source keeps itself, and the ordered
 * list of commands that reached the backend. The backend is set before playing, so the list also
 * holds what setting it sends.
 */
using Burrow.Engine.Audio;
using Burrow.Engine.Hosting;
using Burrow.Engine.Objects;

namespace Burrow.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Writes the calls down as short text. The "0.##" format drops trailing zeros, so full volume
    /// reads "play 1" and half reads "play 0.5".
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();

        public void Play(AudioSource source, float volume) => Calls.Add($"play {volume:0.##}");

        public void Pause(AudioSource source) => Calls.Add("pause");

        public void Resume(AudioSource source) => Calls.Add("resume");

        public void Stop(AudioSource source) => Calls.Add("stop");

        public void SetVolume(AudioSource source, float volume) => Calls.Add($"volume {volume:0.##}");

        public void PlayOneShot(AudioSource source, AudioClip clip, float volume) => Calls.Add($"one-shot {clip.Name}");

        public void SetPaused(bool paused) => Calls.Add(paused ? "all paused" : "all resumed");

        /// <summary>
        /// Leaves no entry, so the expected lists do not depend on how many frames were stepped.
        /// </summary>
        public void Update()
        {
        }

        public void Release(AudioSource source) => Calls.Add("release");
    }

    [Fact]
    public void PauseHoldsThePositionResumeContinuesAndANonLoopingClipEnds()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var source = new GameObject(host.Runtime, "music").AddComponent<AudioSource>();
        source.Clip = ClipSynth.Thud;
        source.Play();
        source.Pause();
        host.Step(3);
        // Three frames pass while paused and the time stays at 0, so the first step after UnPause
        // lands on exactly 0.1.
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPaused);
        source.UnPause();
        host.Step(1);
        Assert.Equal(0.1f, source.Time, 4);
        Assert.True(source.IsPlaying);
        // The source has now run 0.3 s in all. The test relies on ClipSynth.Thud lasting longer
        // than 0.1 s and being over by then.
        host.Step(2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.Step(3);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, ClipSynth.Thud.Length);
    }

    [Fact]
    public void GlobalPauseAndMasterVolumeReachEverySourceAndTheBackend()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var backend = new RecordingBackend();
        var audio = AudioSystem.For(host.Runtime);
        audio.Backend = backend;
        var source = new GameObject(host.Runtime, "music").AddComponent<AudioSource>();
        source.Clip = ClipSynth.MusicLoop;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        audio.Paused = true;
        audio.MasterVolume = 0f;
        host.Step(5);
        Assert.Equal(0f, source.Time);
        // A global pause freezes the time, but the source still counts as playing, so it carries
        // on without a new Play.
        Assert.True(source.IsPlaying);
        audio.Paused = false;
        audio.MasterVolume = 1f;
        host.Step(1);
        Assert.Equal(0.1f, source.Time, 4);
        source.PlayOneShot(ClipSynth.Click);
        source.GameObject.SetActive(false);
        // The leading "all resumed" comes from assigning the backend, which is told the current
        // pause state. The volumes are source times master: 0.5 × 0 gives 0, then 0.5 × 1 gives
        // 0.5. Deactivating the object sends the final "stop".
        Assert.Equal(new[] { "all resumed", "play 0.5", "all paused", "volume 0", "all resumed", "volume 0.5", "one-shot click", "stop" }, backend.Calls);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChangingTheClipWhilePlayingStopsTheSourceAndItsSound(bool toNone)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var backend = new RecordingBackend();
        AudioSystem.For(host.Runtime).Backend = backend;
        var source = new GameObject(host.Runtime, "music").AddComponent<AudioSource>();
        source.Clip = ClipSynth.MusicLoop;
        source.Loop = true;
        source.Play();
        // Assigning the clip that is already set must not restart it, which is why the list below
        // has a single "play 1".
        source.Clip = ClipSynth.MusicLoop;
        host.Step(2);
        Assert.True(source.IsPlaying, "the same clip again changes nothing");

        source.Clip = toNone ? null : ClipSynth.Thud;
        // A hundred steps show that the source neither starts the new clip by itself nor sends a
        // second stop.
        host.Step(100);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(new[] { "all resumed", "play 1", "stop" }, backend.Calls);
    }

    [Fact]
    public void LoopSwitchedOffWhilePlayingKeepsTheSourceLoopingAndStoppableUntilTheNextPlay()
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var backend = new RecordingBackend();
        AudioSystem.For(host.Runtime).Backend = backend;
        var source = new GameObject(host.Runtime, "music").AddComponent<AudioSource>();
        source.Clip = ClipSynth.Thud;
        source.Loop = true;
        source.Play();
        source.Loop = false;
        host.Step(10);
        // Looping is fixed when Play is called. After 1 s the short clip would be long over, so a
        // source that obeyed the new flag would call itself finished while the backend still
        // loops, and Stop would not reach it.
        Assert.True(source.IsPlaying, "the sound out there still loops");
        source.Stop();
        Assert.Equal(new[] { "all resumed", "play 1", "stop" }, backend.Calls);

        // This Play picks up Loop as false, so the clip runs out within the ten steps.
        source.Play();
        host.Step(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void GeneratedClipsAreValidWaveFiles()
    {
        var wav = ClipSynth.Click.ToWav();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The header fields are read at their byte offsets: the RIFF size at 4 leaves out the
        // first 8 bytes, the sample rate is at 24, and the data size at 40 counts two bytes per
        // sample.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal(ClipSynth.SampleRate, BitConverter.ToInt32(wav, 24));
        Assert.Equal(ClipSynth.Click.Samples.Length * 2, BitConverter.ToInt32(wav, 40));
    }
}
