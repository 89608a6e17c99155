using System.Numerics;
using Burrow.Engine.Input;

namespace Burrow.Launch;

/// <summary>One scripted input: a pointer event at <see cref="Position"/> when <see cref="Pointer"/> is set, else a press of <see cref="Key"/>.</summary>
public readonly record struct InputStep(int Frame, PointerEventKind? Pointer, Vector2 Position, Key Key);
