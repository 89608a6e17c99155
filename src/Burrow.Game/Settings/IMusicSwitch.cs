namespace Burrow.Game.Settings;

/// <summary>The music button's switch, which the music volume's slider mirrors: at 0 the music is off, above 0 on.</summary>
public interface IMusicSwitch
{
    bool IsPlaying { get; }

    void PlayAudio();

    void StopAudio();
}
