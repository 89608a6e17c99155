using Burrow.Engine.Objects;
using Burrow.Engine.UI;
using Burrow.Game.Localisation;
using Burrow.Game.Rewards.Ads;

namespace Burrow.Game.Rewards;

/// <summary>
/// Keeps an advertisement offer truthful while no video can be had: the offer shows faded, so the screen's other way
/// on stands out, and a press that found no video swaps its words for the line that none is available right now.
/// Both go as soon as an advertisement is ready.
/// </summary>
public sealed class NoVideoNote : Behaviour
{
    public const string NoVideoPhrase = "ad.no_video";

    private CanvasGroup? _offer;
    private GameObject[] _words = [];
    private Label? _line;
    private float _fadedAlpha = 0.5f;
    private bool _refused;

    /// <summary>Whether the line that no video is available shows.</summary>
    public bool IsShown => _refused;

    public string Line => _line?.Text ?? string.Empty;

    /// <summary>A press found no advertisement ready: the offer says so until one is.</summary>
    public void Refuse()
    {
        if (RewardedAd.CanShowReward)
        {
            return;
        }

        _refused = true;
        SetWords(false);
        Refresh();
    }

    internal void Author(Authoring authoring)
    {
        _offer = authoring.Offer;
        _words = authoring.Words;
        _line = authoring.Line;
        _fadedAlpha = authoring.FadedAlpha;
        _line.ShowPhrase(NoVideoPhrase);
        _line.GameObject.SetActive(false);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (_refused)
        {
            _refused = false;
            SetWords(true);
        }
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var ready = RewardedAd.CanShowReward;
        if (ready && _refused)
        {
            _refused = false;
            SetWords(true);
        }

        if (_offer is not null)
        {
            _offer.Alpha = ready ? 1f : _fadedAlpha;
        }
    }

    private void SetWords(bool shown)
    {
        for (var i = 0; i < _words.Length; i++)
        {
            _words[i].SetActive(shown);
        }

        _line?.GameObject.SetActive(!shown);
    }

    /// <summary>The offer's parts, each by name.</summary>
    internal sealed class Authoring
    {
        /// <summary>The offer's group, faded while no advertisement is ready.</summary>
        public required CanvasGroup Offer { get; init; }

        /// <summary>The offer's own words, hidden while the line shows.</summary>
        public required GameObject[] Words { get; init; }

        /// <summary>The line that no video is available right now.</summary>
        public required Label Line { get; init; }

        /// <summary>The offer's alpha while no advertisement is ready.</summary>
        public required float FadedAlpha { get; init; }
    }
}
