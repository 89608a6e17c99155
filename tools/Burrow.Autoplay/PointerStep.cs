using System.Numerics;
using Burrow.Engine.Input;

namespace Burrow.Autoplay;

/// <summary>One frame of a gesture the bot plays out: a pointer event at a window pixel, or nothing (a pause).</summary>
internal readonly record struct PointerStep(PointerEventKind? Kind, Vector2 Position);
