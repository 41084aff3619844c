/*
 * Turns one record object into JSON bytes held in a buffer that is reused from write to write.
 * Write empties the buffer, puts the mark in front and hands the record to WriteObject, which
 * walks the fields listed in the type's SaveTypePlan. WriteField reads numbers, enumerations,
 * dates and structs through typed getters and passes strings, lists and class references on to
 * WriteValue, which calls back into WriteObject for nested objects. The leaf writers all append at
 * _length after reserving room with Ensure. Because the buffer, its length and the struct boxes
 * are shared by the whole walk, one instance serves one write at a time.
 */
using System.Buffers.Text;
using System.Collections;
using System.Globalization;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// Writes a record in the save format: byte-order mark, then compact JSON of the public fields in
/// declaration order (a class's own fields before its base's), floats always with a decimal part,
/// enumerations by name, dates in round-trip form, and "$type" after the fields of a derived entry.
/// Every character outside printable ASCII is escaped, so the output is pure ASCII after the mark.
/// </summary>
internal sealed class SaveJsonWriter
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];
    /// <summary>
    /// Ends with the opening quote of the type name; WriteObject adds the name and the closing
    /// quote.
    /// </summary>
    private static readonly byte[] TypeKey = "\"$type\":\""u8.ToArray();
    private static readonly byte[] HexDigits = "0123456789abcdef"u8.ToArray();

    private readonly Log _log;
    private readonly string _source;
    /// <summary>
    /// Only the first _length bytes belong to the current record; what follows may be left over
    /// from an earlier, longer one.
    /// </summary>
    private byte[] _buffer;
    private int _length;

    public SaveJsonWriter(Log log, string source, int capacity = 1024)
    {
        _log = log;
        _source = source;
        // The floor of 64 also covers a zero or negative capacity; Ensure grows the array from
        // there.
        _buffer = new byte[Math.Max(64, capacity)];
    }

    // One reusable box per struct-typed field, so a struct inside a record is read without a new box per write.
    private readonly Dictionary<SaveFieldPlan, object> _structBoxes = new();

    /// <summary>
    /// Copies the bytes out, so the result survives later writes, unlike the span from Write.
    /// </summary>
    public byte[] WriteRecord(object record) => Write(record).ToArray();

    /// <summary>The record as file bytes, in the writer's own buffer: valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(object record)
    {
        _length = 0;
        Append(Bom);
        // The record's own class is passed as the declared one, so the outermost object never gets
        // a "$type" key; the reader is told that class by its caller.
        WriteObject(record, record.GetType(), SaveTypePlan.For(record.GetType()));
        return _buffer.AsSpan(0, _length);
    }

    private void WriteObject(object value, Type declared, SaveTypePlan plan)
    {
        Append((byte)'{');
        var fields = plan.Fields;
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0) Append((byte)',');
            var field = fields[i];
            Append(field.KeyUtf8);
            WriteField(value, field);
        }
        // A field declared as a base class but holding a derived object needs the class name, or
        // the reader would create the declared class. The reader looks the key up by name, so its
        // place after the fields does not matter.
        if (plan.Type != declared)
        {
            if (Array.IndexOf(SaveTypePlan.For(declared).DerivedTypes, plan.Type) < 0)
                _log.Error($"{_source}: {plan.Type.Name} is not in the closed list of {declared.Name}; it will not load back.");
            // A class without fields has written nothing after the brace, and a comma there would
            // give invalid JSON.
            if (fields.Length > 0) Append((byte)',');
            Append(TypeKey);
            Append(plan.NameUtf8);
            Append((byte)'"');
        }
        Append((byte)'}');
    }

    /// <summary>A field read through its typed getter: numbers, enumerations and structs are not boxed.</summary>
    private void WriteField(object holder, SaveFieldPlan field)
    {
        var plan = field.Plan;
        switch (plan.Kind)
        {
            case SaveValueKind.Int32:
                WriteInteger(field.GetInt32(holder));
                return;
            case SaveValueKind.Int64:
                WriteInteger(field.GetInt64(holder));
                return;
            case SaveValueKind.Single:
                WriteFloat(field.GetSingle(holder), field.Name);
                return;
            case SaveValueKind.Double:
                WriteDouble(field.GetDouble(holder), field.Name);
                return;
            case SaveValueKind.Boolean:
                Append(field.GetBoolean(holder) ? "true"u8 : "false"u8);
                return;
            case SaveValueKind.DateTime:
                WriteDateTime(field.GetDateTime(holder));
                return;
            case SaveValueKind.Enum:
                var number = field.GetEnumNumber(holder);
                // A value without a name, such as 3 where only 1 and 2 are defined, is written as
                // a bare number.
                if (plan.EnumName(number) is { } enumName) WriteString(enumName);
                else WriteInteger(number);
                return;
            case SaveValueKind.Object when plan.Type.IsValueType && Nullable.GetUnderlyingType(plan.Type) is null:
                // The box belongs to the field, not to the holder: its content is replaced
                // whenever this field is written again, so no reference to it may be kept.
                if (!_structBoxes.TryGetValue(field, out var box)) _structBoxes[field] = box = plan.CreateInstance();
                field.CopyStructInto(holder, box);
                WriteObject(box, plan.Type, plan);
                return;
        }
        // The declared field type goes along so that WriteObject can compare it with the class of
        // the object actually held.
        WriteValue(field.GetReference(holder), field.Field.FieldType, plan, field.Name);
    }

    /// <summary>
    /// Takes values already boxed: references from WriteField and the entries of lists and arrays,
    /// which is where the number cases are used. The name serves log messages only, so an entry is
    /// reported under its list's field name.
    /// </summary>
    private void WriteValue(object? value, Type declared, SaveTypePlan plan, string name)
    {
        switch (plan.Kind)
        {
            case SaveValueKind.Int32:
                WriteInteger((int)value!);
                break;
            case SaveValueKind.Int64:
                WriteInteger((long)value!);
                break;
            case SaveValueKind.Single:
                WriteFloat((float)value!, name);
                break;
            case SaveValueKind.Double:
                WriteDouble((double)value!, name);
                break;
            case SaveValueKind.Boolean:
                Append((bool)value! ? "true"u8 : "false"u8);
                break;
            case SaveValueKind.String:
                if (value is null) Append("null"u8);
                else WriteString((string)value);
                break;
            case SaveValueKind.Enum:
                var enumName = Enum.GetName(declared, value!);
                if (enumName != null) WriteString(enumName);
                else WriteInteger(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case SaveValueKind.DateTime:
                WriteDateTime((DateTime)value!);
                break;
            case SaveValueKind.Object:
                // The plan comes from the object's runtime class, so a derived entry is written
                // with its own fields as well as the inherited ones.
                if (value is null) Append("null"u8);
                else WriteObject(value, declared, SaveTypePlan.For(value.GetType()));
                break;
            case SaveValueKind.List:
            case SaveValueKind.Array:
                if (value is null)
                {
                    Append("null"u8);
                    break;
                }
                Append((byte)'[');
                // Lists and one-dimensional arrays both implement IList, so one loop serves both.
                var items = (IList)value;
                var element = plan.Element;
                for (var i = 0; i < items.Count; i++)
                {
                    if (i > 0) Append((byte)',');
                    WriteValue(items[i], plan.ElementType!, element, name);
                }
                Append((byte)']');
                break;
        }
    }

    private void WriteInteger(long value)
    {
        // The longest value, long.MinValue, takes 20 characters. The result of TryFormat is not
        // checked, so the room reserved must cover the worst case.
        Ensure(24);
        Utf8Formatter.TryFormat(value, _buffer.AsSpan(_length), out var written);
        _length += written;
    }

    private void WriteFloat(float value, string name)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"{_source}: '{name}' held {value}; written as 0.0.");
            Append("0.0"u8);
            return;
        }
        // Seven significant digits, as the float holds them, so 0.1f is written 0.1.
        Span<byte> digits = stackalloc byte[32];
        value.TryFormat(digits, out var written, "G7", CultureInfo.InvariantCulture);
        // Widening 0.1f directly would give 0.10000000149011612; going through the short text
        // gives the double nearest to 0.1, which WriteDouble prints as 0.1.
        var widened = double.Parse(digits[..written], CultureInfo.InvariantCulture);
        WriteDouble(widened, name);
    }

    private void WriteDateTime(DateTime value)
    {
        // Round-trip form is plain ASCII, at most 33 characters.
        Ensure(40);
        _buffer[_length++] = (byte)'"';
        value.TryFormat(_buffer.AsSpan(_length), out var written, "o", CultureInfo.InvariantCulture);
        _length += written;
        _buffer[_length++] = (byte)'"';
    }

    private void WriteDouble(double value, string name)
    {
        // JSON has no form for NaN or the infinities.
        if (!double.IsFinite(value))
        {
            _log.Warning($"{_source}: '{name}' held {value}; written as 0.0.");
            Append("0.0"u8);
            return;
        }
        Ensure(40);
        value.TryFormat(_buffer.AsSpan(_length), out var written, "R", CultureInfo.InvariantCulture);
        var text = _buffer.AsSpan(_length, written);
        _length += written;
        // Whole numbers get a decimal part, so 5 becomes 5.0, while 1E+20 is left as it is because
        // its exponent already marks it. The text span must be examined before this Append, which
        // may replace the buffer.
        if (text.IndexOfAny((byte)'.', (byte)'E', (byte)'e') < 0) Append(".0"u8);
    }

    private void WriteString(string value)
    {
        // Enough for text without escapes; longer output is covered by the Ensure calls inside the
        // appends.
        Ensure(value.Length + 2);
        Append((byte)'"');
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            // A lone surrogate is no text a reader can take back; it is written as the replacement character.
            if (char.IsHighSurrogate(c) && (i + 1 >= value.Length || !char.IsLowSurrogate(value[i + 1]))) c = '\uFFFD';
            else if (char.IsLowSurrogate(c) && (i == 0 || !char.IsHighSurrogate(value[i - 1]))) c = '\uFFFD';
            switch (c)
            {
                case '"': Append("\\\""u8); break;
                case '\\': Append("\\\\"u8); break;
                case '\b': Append("\\b"u8); break;
                case '\f': Append("\\f"u8); break;
                case '\n': Append("\\n"u8); break;
                case '\r': Append("\\r"u8); break;
                case '\t': Append("\\t"u8); break;
                default:
                    // Bell, NUL and the other control characters have no short form JSON accepts.
                    if (c < 0x20 || c > 0x7F) AppendUnicodeEscape(c);
                    else Append((byte)c);
                    break;
            }
        }
        Append((byte)'"');
    }

    private void AppendUnicodeEscape(char c)
    {
        Ensure(6);
        _buffer[_length++] = (byte)'\\';
        _buffer[_length++] = (byte)'u';
        _buffer[_length++] = HexDigits[(c >> 12) & 0xF];
        _buffer[_length++] = HexDigits[(c >> 8) & 0xF];
        _buffer[_length++] = HexDigits[(c >> 4) & 0xF];
        _buffer[_length++] = HexDigits[c & 0xF];
    }

    private void Append(byte b)
    {
        Ensure(1);
        _buffer[_length++] = b;
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        Ensure(bytes.Length);
        bytes.CopyTo(_buffer.AsSpan(_length));
        _length += bytes.Length;
    }

    /// <summary>
    /// Must run before any direct store into _buffer, and spans over the buffer must be taken after
    /// it, since growing swaps in a new array. With 60 of 64 bytes used and 40 more wanted, the
    /// size becomes 128, the larger of 128 and 100.
    /// </summary>
    private void Ensure(int more)
    {
        if (_length + more <= _buffer.Length) return;
        Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + more));
    }
}
