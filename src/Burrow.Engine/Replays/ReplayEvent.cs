using System.Numerics;
using Burrow.Engine.Input;

namespace Burrow.Engine.Replays;

/// <summary>
/// One recorded input event: a pointer event at <see cref="Position"/>, a press of <see cref="Key"/>, a move to or
/// from the background, a screen of <see cref="Width"/> by <see cref="Height"/> pixels, or a clock correction of
/// <see cref="Milliseconds"/>.
/// </summary>
public readonly record struct ReplayEvent(ReplayEventKind Kind, Vector2 Position = default, Key Key = Key.None, int Width = 0, int Height = 0, long Milliseconds = 0);
