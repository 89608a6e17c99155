using System.Globalization;
using Burrow.Engine.Objects;
using Burrow.Engine.UI;

namespace Burrow.Game.Localisation;

/// <summary>
/// Shows the phrase of its key on a label, formatted with a number when the phrase has a "{0}", and shows it again in
/// the new language whenever the current language changes while it is active (and when it becomes active again).
/// </summary>
public sealed class LocalisedLabel : Behaviour
{
    private Label? _label;
    private string _key = string.Empty;
    private int _number;
    private bool _hasNumber;
    private Action? _refresh;
    private LocalisationService? _service;

    public string Key => _key;

    public Label? Label => _label;

    /// <summary>Shows the phrase of <paramref name="key"/>.</summary>
    public void SetKey(string key)
    {
        _key = key;
        _hasNumber = false;
        Refresh();
    }

    /// <summary>Shows the phrase of <paramref name="key"/> with <paramref name="number"/> in its place "{0}".</summary>
    public void SetKey(string key, int number)
    {
        _key = key;
        _number = number;
        _hasNumber = true;
        Refresh();
    }

    /// <summary>Stops showing a phrase, so that whatever the label is given next stays, also on a change of language.</summary>
    public void Clear()
    {
        _key = string.Empty;
        _hasNumber = false;
    }

    internal void Bind(Label label, string key)
    {
        _label = label;
        SetKey(key);
    }

    protected override void OnEnable()
    {
        _refresh ??= Refresh;
        _service = LocalisationService.Of(Runtime);
        _service.LanguageChanged += _refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_service is not null && _refresh is not null)
        {
            _service.LanguageChanged -= _refresh;
        }
    }

    private void Refresh()
    {
        if (_label is null || _key.Length == 0)
        {
            return;
        }

        var phrase = LocalisationService.Of(Runtime).Phrase(_key);
        _label.Text = _hasNumber ? string.Format(CultureInfo.InvariantCulture, phrase, _number) : phrase;
    }
}
