using Burrow.Engine;
using Burrow.Engine.Hosting;

namespace Burrow.Game.Localisation;

/// <summary>
/// The language of the device this run plays on, as a two-letter code ("ru"); read from the system unless the host
/// (a play-testing switch, a test) sets it first.
/// </summary>
public sealed class DeviceLanguage
{
    private string? _code;

    public string Code
    {
        get => _code ??= SystemLanguage.DetectCode();
        set => _code = value;
    }

    public static DeviceLanguage Of(Runtime runtime) => runtime.Service<DeviceLanguage>();
}
