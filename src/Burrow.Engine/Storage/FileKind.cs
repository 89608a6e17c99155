namespace Burrow.Engine.Storage;

/// <summary>What a path names once its links are followed.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    NamedPipe,
    CharacterDevice,
    BlockDevice,
    Socket,
}
