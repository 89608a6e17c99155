namespace Burrow.Engine.Rendering;

/// <summary>A member of one of the <see cref="RenderRegistry"/>'s lists that knows its own place in it.</summary>
internal interface IRegistryMember
{
    /// <summary>Place in its list, −1 while not in it.</summary>
    int RegistryIndex { get; set; }
}
