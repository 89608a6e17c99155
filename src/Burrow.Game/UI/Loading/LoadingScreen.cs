using Burrow.Engine.Objects;

namespace Burrow.Game.UI.Loading;

/// <summary>The loading screen's label, reachable for whoever picks its language.</summary>
public class LoadingScreen : Behaviour
{
    private LoadingText? _loadingText;

    public LoadingText? LoadingText => _loadingText;

    internal void Bind(LoadingText loadingText) => _loadingText = loadingText;
}
