/*
 * Counts the colliders inside the object's trigger and recolours its mesh after each enter or
 * exit.
 */
using Burrow.Engine.Objects;
using Burrow.Engine.Physics;
using Burrow.Engine.Rendering;

namespace Burrow.Scenes;

/// <summary>Lights its object's mesh while any collider overlaps its trigger volume.</summary>
public sealed class OverlapHighlight : Behaviour
{
    /// <summary>
    /// A count rather than a flag: with two spheres inside, one leaving takes it from 2 to 1 and
    /// the box stays lit.
    /// </summary>
    private int _overlaps;

    public Color Idle { get; set; } = new(0.35f, 0.4f, 0.5f);

    public Color Lit { get; set; } = new(1f, 0.85f, 0.2f);

    public bool IsLit => _overlaps > 0;

    protected override void Start() => Refresh();

    protected override void OnTriggerEnter(Collider other)
    {
        _overlaps++;
        Refresh();
    }

    protected override void OnTriggerExit(Collider other)
    {
        _overlaps--;
        Refresh();
    }

    private void Refresh()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is not null)
        {
            renderer.Color = IsLit ? Lit : Idle;
        }
    }
}
