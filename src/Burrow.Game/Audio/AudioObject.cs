using Burrow.Engine.Objects;

namespace Burrow.Game.Audio;

public class AudioObject : Behaviour
{
}
