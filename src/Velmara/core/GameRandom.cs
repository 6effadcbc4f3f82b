namespace Velmara.Core;

/// <summary>
/// The game's one seedable uniform generator (xorshift128). Integer ranges include the lower
/// end and exclude the upper end; float ranges and <see cref="Value"/> include both ends.
/// </summary>
public sealed class GameRandom
{
    private uint _x, _y, _z, _w;

    public GameRandom(int seed) => Seed(seed);

    /// <summary>Restarts the sequence from a 32-bit seed.</summary>
    public void Seed(int seed)
    {
        // Spread the seed over the four words so nearby seeds give unrelated sequences.
        uint s = (uint)seed;
        _x = SplitMix(ref s);
        _y = SplitMix(ref s);
        _z = SplitMix(ref s);
        _w = SplitMix(ref s);
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    /// <summary>A generator that continues from where this one stands, independently of it.</summary>
    public GameRandom Copy()
    {
        var copy = new GameRandom(0);
        (copy._x, copy._y, copy._z, copy._w) = (_x, _y, _z, _w);
        return copy;
    }

    private uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1], both ends possible.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    private static uint SplitMix(ref uint state)
    {
        state += 0x9E3779B9u;
        uint z = state;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }
}
