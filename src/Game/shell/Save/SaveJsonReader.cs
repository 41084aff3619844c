using System.Collections;
using System.Globalization;
using System.Text.Json;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// Reads the save format back, tolerantly: keys in any order; a missing key leaves its field at the
/// value a new record has; an unknown key is ignored; a value that cannot be read for its field (a
/// name the enumeration lacks, a text where a number stands, a number too large) leaves that field
/// alone and is logged, and the other fields are still read. "$type" selects a class only from the
/// declared class's closed list. The short escapes \a and \0 that older writers used are accepted.
/// </summary>
internal sealed class SaveJsonReader
{
    private const int MaxLoggedProblems = 20;

    private readonly Log _log;
    private readonly string _source;
    // Where the reader is, as field names (or list indexes where the name is null); made into text only for a message.
    private string?[] _pathNames = new string?[16];
    private int[] _pathIndexes = new int[16];
    private int _depth;
    private int _problems;

    public SaveJsonReader(Log log, string source)
    {
        _log = log;
        _source = source;
    }

    public int Problems => _problems;

    /// <summary>Parses the bytes into a new record; false (with the reason) when they do not hold one.</summary>
    public bool TryRead(Type recordType, ReadOnlyMemory<byte> bytes, out object? record, out string error)
    {
        record = null;
        var span = bytes.Span;
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) bytes = bytes[3..];
        if (bytes.IsEmpty)
        {
            error = "the file is empty";
            return false;
        }
        bytes = AcceptShortEscapes(bytes);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 64 });
        }
        catch (JsonException e)
        {
            error = "it is not valid JSON (" + e.Message + ")";
            return false;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "it holds a " + document.RootElement.ValueKind + ", not a record";
                return false;
            }
            var plan = SaveTypePlan.For(recordType);
            record = plan.CreateInstance();
            Push(recordType.Name, -1);
            ReadObjectInto(plan, record, document.RootElement);
        }
        if (_problems > MaxLoggedProblems)
            _log.Warning($"{_source}: {_problems - MaxLoggedProblems} more values could not be read.");
        error = "";
        return true;
    }

    private void ReadObjectInto(SaveTypePlan plan, object target, JsonElement obj)
    {
        // Looking each field up by its UTF-8 name reads no key text; keys the record lacks are never visited.
        var fields = plan.Fields;
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            if (!obj.TryGetProperty(field.NameUtf8, out var element)) continue;
            Push(field.Name, -1);
            if (TryReadValue(element, field.Plan, out var value)) field.SetValue(target, value);
            else Problem($"'{PathText()}' could not be read from {Describe(element)}; it keeps its default.");
            _depth--;
        }
    }

    private void Push(string? name, int index)
    {
        if (_depth == _pathNames.Length)
        {
            Array.Resize(ref _pathNames, _depth * 2);
            Array.Resize(ref _pathIndexes, _depth * 2);
        }
        _pathNames[_depth] = name;
        _pathIndexes[_depth] = index;
        _depth++;
    }

    private string PathText()
    {
        var sb = new System.Text.StringBuilder();
        for (var i = 0; i < _depth; i++)
        {
            if (_pathNames[i] is { } name) sb.Append(sb.Length > 0 ? "." : "").Append(name);
            else sb.Append('[').Append(_pathIndexes[i]).Append(']');
        }
        return sb.ToString();
    }

    private bool TryReadValue(JsonElement el, SaveTypePlan plan, out object? value)
    {
        value = null;
        switch (plan.Kind)
        {
            case SaveValueKind.Int32:
                if (el.ValueKind != JsonValueKind.Number) return false;
                if (el.TryGetInt32(out var i32)) { value = i32; return true; }
                if (el.TryGetDouble(out var d32) && d32 == Math.Floor(d32) && d32 >= int.MinValue && d32 <= int.MaxValue)
                {
                    value = (int)d32;
                    return true;
                }
                return false;
            case SaveValueKind.Int64:
                if (el.ValueKind != JsonValueKind.Number) return false;
                if (el.TryGetInt64(out var i64)) { value = i64; return true; }
                return false;
            case SaveValueKind.Single:
                if (el.ValueKind != JsonValueKind.Number || !el.TryGetDouble(out var fd)) return false;
                var f = (float)fd;
                if (!float.IsFinite(f)) return false;
                value = f;
                return true;
            case SaveValueKind.Double:
                if (el.ValueKind != JsonValueKind.Number || !el.TryGetDouble(out var dd) || !double.IsFinite(dd)) return false;
                value = dd;
                return true;
            case SaveValueKind.Boolean:
                if (el.ValueKind == JsonValueKind.True) { value = true; return true; }
                if (el.ValueKind == JsonValueKind.False) { value = false; return true; }
                return false;
            case SaveValueKind.String:
                if (el.ValueKind == JsonValueKind.Null) return true;
                if (el.ValueKind != JsonValueKind.String || !TryGetString(el, out var text)) return false;
                value = text;
                return true;
            case SaveValueKind.Enum:
                return TryReadEnum(el, plan.Type, out value);
            case SaveValueKind.DateTime:
                if (el.ValueKind != JsonValueKind.String || !TryGetString(el, out var dateText) ||
                    !DateTime.TryParse(dateText, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
                    return false;
                value = date;
                return true;
            case SaveValueKind.Object:
                return TryReadObject(el, plan, out value);
            case SaveValueKind.List:
            case SaveValueKind.Array:
                return TryReadList(el, plan, out value);
            default:
                return false;
        }
    }

    private bool TryReadObject(JsonElement el, SaveTypePlan declaredPlan, out object? value)
    {
        value = null;
        if (el.ValueKind != JsonValueKind.Object) return false;
        var declared = declaredPlan.Type;
        var plan = declaredPlan;
        if (el.TryGetProperty("$type"u8, out var typeName))
        {
            var resolved = typeName.ValueKind == JsonValueKind.String && TryGetString(typeName, out var typeText)
                ? ResolveDerived(declared, typeText)
                : null;
            if (resolved is null)
            {
                _log.Error($"{_source}: '{PathText()}' names the type {typeName.GetRawText()}, which is not one of {declared.Name}'s; left out.");
                return false;
            }
            plan = SaveTypePlan.For(resolved);
        }
        value = plan.CreateInstance();
        ReadObjectInto(plan, value, el);
        return true;
    }

    private bool TryReadList(JsonElement el, SaveTypePlan plan, out object? value)
    {
        value = null;
        if (el.ValueKind != JsonValueKind.Array) return false;
        var element = plan.Element;
        // A list field is read straight into a list of its own type; an array is gathered first.
        var list = plan.Kind == SaveValueKind.List ? SaveCollections.NewList(plan.Type) : new List<object?>();
        var index = 0;
        foreach (var item in el.EnumerateArray())
        {
            Push(null, index++);
            if (item.ValueKind == JsonValueKind.Null && element.Kind != SaveValueKind.String) Problem($"'{PathText()}' is null; left out.");
            else if (TryReadValue(item, element, out var v)) list.Add(v);
            else Problem($"'{PathText()}' could not be read from {Describe(item)}; left out.");
            _depth--;
        }
        if (plan.Kind == SaveValueKind.Array)
        {
            var array = SaveCollections.NewArray(plan.Type, list.Count);
            for (var i = 0; i < list.Count; i++) array.SetValue(list[i], i);
            value = array;
        }
        else value = list;
        return true;
    }

    /// <summary>
    /// The declared class or one of its closed list whose name the text gives: plain, qualified by a
    /// namespace, or followed by an assembly name after a comma.
    /// </summary>
    internal static Type? ResolveDerived(Type declared, string text)
    {
        var comma = text.IndexOf(',');
        var name = (comma >= 0 ? text[..comma] : text).Trim();
        if (NameMatches(declared, name)) return declared;
        foreach (var candidate in SaveTypePlan.For(declared).DerivedTypes)
        {
            if (declared.IsAssignableFrom(candidate) && NameMatches(candidate, name)) return candidate;
        }
        return null;
    }

    /// <summary>A string value, or false for text that is not valid (a lone surrogate escape, broken UTF-8).</summary>
    private static bool TryGetString(JsonElement el, out string text)
    {
        try
        {
            text = el.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static bool NameMatches(Type type, string name) =>
        name == type.Name || (name.Length > type.Name.Length && name.EndsWith(type.Name, StringComparison.Ordinal) &&
                              name[name.Length - type.Name.Length - 1] == '.');

    private static bool TryReadEnum(JsonElement el, Type enumType, out object? value)
    {
        value = null;
        if (el.ValueKind == JsonValueKind.String)
        {
            // One exact name only: the general parser would OR a comma list ("Store2, Store3") into another value.
            if (!TryGetString(el, out var name) || string.IsNullOrEmpty(name) || Array.IndexOf(Enum.GetNames(enumType), name) < 0) return false;
            value = Enum.Parse(enumType, name);
            return true;
        }
        if (el.ValueKind == JsonValueKind.Number && el.TryGetInt32(out var number))
        {
            var candidate = Enum.ToObject(enumType, number);
            if (!Enum.IsDefined(enumType, candidate)) return false;
            value = candidate;
            return true;
        }
        return false;
    }

    private void Problem(string message)
    {
        if (++_problems <= MaxLoggedProblems) _log.Warning($"{_source}: {message}");
    }

    private static string Describe(JsonElement el) => el.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "the number " + Clip(el.GetRawText()),
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => "a switch",
        JsonValueKind.Null => "null",
        _ => el.ValueKind.ToString(),
    };

    private static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";

    /// <summary>Turns the escapes \a and \0, which JSON does not have, into \u0007 and \u0000.</summary>
    internal static ReadOnlyMemory<byte> AcceptShortEscapes(ReadOnlyMemory<byte> bytes)
    {
        var span = bytes.Span;
        var found = 0;
        for (var i = span.IndexOf((byte)'\\'); i >= 0 && i < span.Length - 1; i++)
        {
            if (span[i] != (byte)'\\') continue;
            if (span[i + 1] == (byte)'a' || span[i + 1] == (byte)'0') found++;
            i++;
        }
        if (found == 0) return bytes;
        var output = new byte[span.Length + found * 4];
        var o = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var b = span[i];
            if (b == (byte)'\\' && i < span.Length - 1)
            {
                var next = span[i + 1];
                i++;
                if (next == (byte)'a' || next == (byte)'0')
                {
                    "\\u000"u8.CopyTo(output.AsSpan(o));
                    o += 5;
                    output[o++] = next == (byte)'a' ? (byte)'7' : (byte)'0';
                }
                else
                {
                    output[o++] = b;
                    output[o++] = next;
                }
                continue;
            }
            output[o++] = b;
        }
        return output.AsMemory(0, o);
    }
}
