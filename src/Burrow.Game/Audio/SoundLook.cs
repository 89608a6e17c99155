namespace Burrow.Game.Audio;

/// <summary>One sound effect: its tones, mixed, at <see cref="Volume"/>.</summary>
public class SoundLook
{
    public float Volume = 1f;

    public ToneLook[] Tones = [];
}
