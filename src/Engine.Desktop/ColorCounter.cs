namespace Shopfloor.Engine.Desktop;

/// <summary>Counts the distinct colours of a picture, so a smoke test can tell a blank window from a drawn one.</summary>
public static class ColorCounter
{
    /// <summary>Distinct RGB values (alpha ignored) among RGBA8 pixels, four bytes each.</summary>
    public static int CountDistinctRgb(ReadOnlySpan<byte> rgba)
    {
        // One bit per possible RGB value: 2 MiB, and no hashing.
        var seen = new ulong[1 << 18];
        var distinct = 0;
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var rgb = (rgba[i] << 16) | (rgba[i + 1] << 8) | rgba[i + 2];
            ref var word = ref seen[rgb >> 6];
            var bit = 1UL << (rgb & 63);
            if ((word & bit) != 0) continue;
            word |= bit;
            distinct++;
        }
        return distinct;
    }
}
