using Burrow.Engine.Objects;

namespace Burrow.Game.Core;

/// <summary>
/// Sits in the start scene: when created it creates the object carrying <see cref="AppManager"/> from its authored
/// template, unless an <see cref="AppManager"/> already exists (a runner in a later scene does nothing).
/// </summary>
public class GameRunner : Behaviour
{
    private string _bootstrapperPrefab = string.Empty;

    /// <summary>Template path of the object that carries <see cref="AppManager"/>; authored with the scene.</summary>
    public string BootstrapperPrefab
    {
        get => _bootstrapperPrefab;
        set => _bootstrapperPrefab = value;
    }

    protected override void Awake()
    {
        if (Runtime.FindObjectOfType<AppManager>(includeInactive: true) is null)
        {
            Runtime.Templates.Instantiate(_bootstrapperPrefab);
        }
    }
}
