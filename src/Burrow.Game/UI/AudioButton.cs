using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Persistence;
using Burrow.Game.Settings;

namespace Burrow.Game.UI;

/// <summary>The music switch of the UI root: pauses or resumes the run's music and keeps the choice in the record.</summary>
public class AudioButton : Behaviour, IMusicSwitch
{
    private Image? _imageStop;
    private Image? _imagePlay;
    private Button? _buttonClick;
    private IStorage? _storage;
    private IGameFactory? _factory;
    private ClickListener? _clickListener;

    public Button? Button => _buttonClick;

    public bool IsPlaying => _storage is not null && _storage.GetInt(DataNames.IsMusicPlaying) != 0;

    public bool IsPlayImageShown => _imagePlay is not null && _imagePlay.GameObject.ActiveSelf;

    public void Initialize(IStorage storage, IGameFactory factory)
    {
        _storage = storage;
        _factory = factory;
    }

    public void PlayAudio()
    {
        _factory?.AudioObject?.UnPause();
        _storage?.SetInt(DataNames.IsMusicPlaying, 1);
        SetImages(playing: true);
    }

    public void StopAudio()
    {
        _factory?.AudioObject?.Pause();
        _storage?.SetInt(DataNames.IsMusicPlaying, 0);
        SetImages(playing: false);
    }

    internal void Author(Authoring authoring)
    {
        _imageStop = authoring.ImageStop;
        _imagePlay = authoring.ImagePlay;
        _buttonClick = authoring.ButtonClick;
    }

    protected override void OnEnable() => (_clickListener ??= new ClickListener(OnClicked)).Listen(_buttonClick);

    protected override void OnDisable() => _clickListener?.Stop();

    /// <summary>What a press does: the music off when it plays, else on.</summary>
    public void OnClicked()
    {
        if (_storage is null)
        {
            return;
        }

        if (_storage.GetInt(DataNames.IsMusicPlaying) != 0)
        {
            StopAudio();
        }
        else
        {
            PlayAudio();
        }
    }

    private void SetImages(bool playing)
    {
        _imagePlay?.GameObject.SetActive(playing);
        _imageStop?.GameObject.SetActive(!playing);
    }

    /// <summary>The switch's authored parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>Shown while the music is off.</summary>
        public required Image ImageStop { get; init; }

        /// <summary>Shown while the music plays.</summary>
        public required Image ImagePlay { get; init; }

        public required Button ButtonClick { get; init; }
    }
}
