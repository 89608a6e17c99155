namespace Burrow.Engine.Storage;

/// <summary>
/// The store's file cannot be used as it stands (not a regular file, far too large, its temp path taken by a folder, an
/// unreadable file that cannot be backed up first). Nothing was changed; the message is one line naming the cause.
/// </summary>
public sealed class StoreUnusableException(string message) : IOException(message);
