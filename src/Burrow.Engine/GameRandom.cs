namespace Burrow.Engine;

/// <summary>The runtime's seeded source of random numbers; the same seed gives the same run.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A uniform float in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)_random.NextDouble());

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
