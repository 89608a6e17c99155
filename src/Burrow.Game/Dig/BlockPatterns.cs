using Burrow.Game.StaticData;

namespace Burrow.Game.Dig;

/// <summary>
/// The procedural surface patterns of the block kinds, by the names <see cref="BlockKind.Pattern"/> uses, as the
/// texture ids the renderer draws (<see cref="Engine.Rendering.MeshRenderer.TextureId"/>).
/// </summary>
internal static class BlockPatterns
{
    public const int Plain = 0;
    public const int Grass = 1;
    public const int Speckle = 2;
    public const int Grain = 3;
    public const int Facets = 4;
    public const int Crystal = 5;
    public const int Ice = 6;
    public const int Ore = 7;
    public const int Strata = 8;
    public const int Concrete = 9;

    public static int? ForName(string name) => name switch
    {
        "plain" => Plain,
        "grass" => Grass,
        "speckle" => Speckle,
        "grain" => Grain,
        "facets" => Facets,
        "crystal" => Crystal,
        "ice" => Ice,
        "ore" => Ore,
        "strata" => Strata,
        "concrete" => Concrete,
        _ => null,
    };
}
