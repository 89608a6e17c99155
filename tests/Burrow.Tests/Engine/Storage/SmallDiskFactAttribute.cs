namespace Burrow.Tests.Engine.Storage;

/// <summary>A test on a <see cref="SmallDisk"/>; skipped, saying why, where the tests cannot mount one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!SmallDisk.CanMount)
        {
            Skip = SmallDisk.NeedsRoot;
        }
    }
}
