using Burrow.Engine.Objects;
using Burrow.Engine.Physics;

namespace Burrow.Tests.Engine.Physics;

/// <summary>Writes "owner enter other" / "owner exit other" lines into a list shared by a test.</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Lines { get; set; } = new();

    /// <summary>Runs after the line is written, inside the callback.</summary>
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Lines.Add($"{GameObject.Name} enter {other.GameObject.Name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{GameObject.Name} exit {other.GameObject.Name}");
}
