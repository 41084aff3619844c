namespace Shopfloor.Engine.Desktop;

/// <summary>
/// The characters baked into the font atlas: English, the Latin-1 and Latin Extended letters of the
/// other European languages (Romanian and Polish included), Greek and Cyrillic, and the punctuation
/// and symbols that texts use.
/// </summary>
public static class FontGlyphs
{
    private static readonly (int First, int Last)[] Ranges =
    {
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1 supplement
        (0x0100, 0x017F), // Latin Extended-A
        (0x0180, 0x024F), // Latin Extended-B
        (0x0384, 0x03CE), // Greek
        (0x0400, 0x045F), // Cyrillic
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, angle quotes
        (0x20A0, 0x20BF), // currency signs
        (0x2122, 0x2122), // trade mark
        (0x2190, 0x2195), // arrows
        (0x2212, 0x2212), // minus
        (0x2605, 0x2606), // stars
        (0x2713, 0x2717), // check marks and crosses
    };

    /// <summary>Every codepoint to load, ascending, without repeats.</summary>
    public static int[] Codepoints()
    {
        var count = 0;
        foreach (var (first, last) in Ranges) count += last - first + 1;
        var result = new int[count];
        var at = 0;
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++) result[at++] = c;
        }
        return result;
    }
}
