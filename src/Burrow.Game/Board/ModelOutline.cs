using System.Numerics;
using Burrow.Engine.Objects;
using Burrow.Engine.Rendering;

namespace Burrow.Game.Board;

/// <summary>
/// A coloured rim around a model built from primitives: every part gets a slightly larger flat shell just behind it,
/// sized so that the rim is <see cref="LineWidth"/> × <see cref="UnitsPerWidth"/> world units wide around its
/// silhouette. Behind the part, the shell shows only where it sticks out, so the model keeps its own colours. A width
/// of 0 hides the shells.
/// </summary>
public sealed class ModelOutline : Behaviour
{
    /// <summary>World units of rim per unit of line width.</summary>
    public const float UnitsPerWidth = 0.012f;

    // Depth of a shell in its part's units, and so its gap behind the part's back face.
    private const float ShellDepth = 0.05f;

    private readonly List<MeshRenderer> _shells = new();
    private float _lineWidth;

    public Color Color { get; set; } = new(1f, 0.92f, 0.25f, 0.9f);

    public float LineWidth
    {
        get => _lineWidth;
        set
        {
            _lineWidth = Math.Max(0f, value);
            Apply();
        }
    }

    /// <summary>Adds a shell around one part of the model (authoring, before the model is used).</summary>
    public void AddPart(MeshRenderer part)
    {
        var shell = part.GameObject.CreateChild("Outline").AddComponent<MeshRenderer>();
        shell.Shape = part.Shape;
        shell.Color = Color;
        _shells.Add(shell);
        Apply();
    }

    private void Apply()
    {
        var rim = _lineWidth * UnitsPerWidth;
        for (var i = 0; i < _shells.Count; i++)
        {
            var shell = _shells[i];
            shell.GameObject.SetActive(rim > 0f);
            var parentScale = shell.Transform.Parent!.LossyScale;
            shell.Transform.LocalScale = new Vector3(Grow(parentScale.X, rim), Grow(parentScale.Y, rim), ShellDepth);
            shell.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f + ShellDepth);
        }
    }

    private static float Grow(float axisScale, float rim) => axisScale <= 1e-4f ? 1f : 1f + (2f * rim / axisScale);
}
