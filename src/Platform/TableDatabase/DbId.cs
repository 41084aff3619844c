using System.Globalization;

namespace Shopfloor.Platform.TableDatabase;

/// <summary>
/// A 128-bit id of a table, a column or a row, kept as two 64-bit words. Two ids are equal when both
/// words are.
/// </summary>
public readonly record struct DbId(ulong First, ulong Second)
{
    public override string ToString() => $"0x{First:x16}/0x{Second:x16}";

    /// <summary>Reads one word written as hexadecimal with a "0x" prefix, up to 16 digits.</summary>
    public static bool TryParseWord(string? text, out ulong word)
    {
        word = 0;
        if (text is null || !text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)) return false;
        var digits = text.AsSpan(2);
        if (digits.Length is 0 or > 16) return false;
        return ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out word);
    }
}
