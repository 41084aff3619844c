using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// What the save format knows of one type: its kind, and for objects its written fields in order. It reads
/// the game's own types by reflection; the natively compiled game keeps the game's assemblies whole, so
/// their fields and constructors are all there to be found.
/// </summary>
internal sealed class SaveTypePlan
{
    internal const string KeptWhole = "Save records are the game's own types, and the native build keeps the game's assemblies whole.";

    private static readonly ConcurrentDictionary<Type, SaveTypePlan> Cache = new();

    private SaveFieldPlan[]? _fields;
    private Type[]? _derived;

    private SaveTypePlan(Type type, SaveValueKind kind, Type? elementType)
    {
        Type = type;
        Kind = kind;
        ElementType = elementType;
        NameUtf8 = Encoding.UTF8.GetBytes(type.Name);
    }

    public Type Type { get; }
    public SaveValueKind Kind { get; }
    public Type? ElementType { get; }
    public byte[] NameUtf8 { get; }

    public SaveTypePlan Element => field ??= For(ElementType!);

    /// <summary>Public instance fields: the class's own in declaration order, then its base's, and so on up.</summary>
    public SaveFieldPlan[] Fields
    {
        [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = KeptWhole)]
        get
        {
            if (_fields != null) return _fields;
            var list = new List<SaveFieldPlan>();
            for (var t = Type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                var own = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
                // Declaration order is metadata order; the native runtime has no tokens but lists fields in that order.
                if (own.Length > 1 && own[0].HasMetadataToken()) Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
                foreach (var f in own) list.Add(new SaveFieldPlan(f));
            }
            return _fields = list.ToArray();
        }
    }

    /// <summary>The classes a "$type" key may select in place of this one.</summary>
    public Type[] DerivedTypes => _derived ??= Type.GetCustomAttribute<SaveDerivedTypesAttribute>()?.Types ?? [];

    private Dictionary<long, string?>? _enumNames;

    /// <summary>The name an enumeration value is written by (as <see cref="Enum.GetName(Type, object)"/> gives it), or null.</summary>
    public string? EnumName(long number)
    {
        var names = _enumNames;
        if (names is null)
        {
            names = new Dictionary<long, string?>();
            foreach (var v in Enum.GetValuesAsUnderlyingType(Type)) names.TryAdd(Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture), null);
            foreach (var key in names.Keys.ToArray()) names[key] = Enum.GetName(Type, Enum.ToObject(Type, key));
            _enumNames = names;
        }
        return names.TryGetValue(number, out var name) ? name : null;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = KeptWhole)]
    public object CreateInstance() => Activator.CreateInstance(Type)
        ?? throw new InvalidOperationException($"{Type.Name} cannot be made for a save file.");

    public static SaveTypePlan For(Type type) => Cache.GetOrAdd(type, static t => Build(t));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private static SaveTypePlan Build(Type type)
    {
        if (type == typeof(int)) return new SaveTypePlan(type, SaveValueKind.Int32, null);
        if (type == typeof(long)) return new SaveTypePlan(type, SaveValueKind.Int64, null);
        if (type == typeof(float)) return new SaveTypePlan(type, SaveValueKind.Single, null);
        if (type == typeof(double)) return new SaveTypePlan(type, SaveValueKind.Double, null);
        if (type == typeof(bool)) return new SaveTypePlan(type, SaveValueKind.Boolean, null);
        if (type == typeof(string)) return new SaveTypePlan(type, SaveValueKind.String, null);
        if (type == typeof(DateTime)) return new SaveTypePlan(type, SaveValueKind.DateTime, null);
        if (type.IsEnum) return new SaveTypePlan(type, SaveValueKind.Enum, null);
        if (type.IsArray && type.GetArrayRank() == 1) return new SaveTypePlan(type, SaveValueKind.Array, type.GetElementType());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new SaveTypePlan(type, SaveValueKind.List, type.GetGenericArguments()[0]);
        if (type.IsPrimitive || type.IsPointer || typeof(Delegate).IsAssignableFrom(type) ||
            (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string)))
            throw new NotSupportedException($"The save format cannot hold a {type.Name}.");
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            throw new NotSupportedException($"{type.Name} needs a parameterless constructor to be read from a save file.");
        return new SaveTypePlan(type, SaveValueKind.Object, null);
    }
}

internal enum SaveValueKind { Int32, Int64, Single, Double, Boolean, String, Enum, DateTime, Object, List, Array }

internal sealed class SaveFieldPlan
{
    public SaveFieldPlan(FieldInfo field)
    {
        Field = field;
        Name = field.Name;
        NameUtf8 = Encoding.UTF8.GetBytes(field.Name);
        KeyUtf8 = Encoding.UTF8.GetBytes("\"" + field.Name + "\":");
    }

    public byte[] NameUtf8 { get; }

    public object? GetValue(object target) => Field.GetValue(target);

    // Typed getters, compiled once, so writing a number or an enumeration boxes nothing. The holder is the
    // object or the boxed struct that declares the field.
    private Delegate? _getter;
    private Action<object, object>? _copyStruct;

    public int GetInt32(object holder) => Getter<int>()(holder);
    public long GetInt64(object holder) => Getter<long>()(holder);
    public float GetSingle(object holder) => Getter<float>()(holder);
    public double GetDouble(object holder) => Getter<double>()(holder);
    public bool GetBoolean(object holder) => Getter<bool>()(holder);
    public DateTime GetDateTime(object holder) => Getter<DateTime>()(holder);
    public long GetEnumNumber(object holder) => Getter<long>()(holder);
    public object? GetReference(object holder) => Getter<object?>()(holder);

    /// <summary>Copies a struct-typed field into <paramref name="box"/>, a box of the field's type.</summary>
    public void CopyStructInto(object holder, object box) => (_copyStruct ??= MakeStructCopy())(holder, box);

    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = SaveTypePlan.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2076", Justification = SaveTypePlan.KeptWhole)]
    private Action<object, object> MakeStructCopy()
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            // The native game compiles no code at run time: the struct's fields are copied one by one.
            var fields = Plan.Fields;
            var field = Field;
            return (holder, box) =>
            {
                var value = field.GetValue(holder)!;
                foreach (var f in fields) f.SetValue(box, f.GetValue(value));
            };
        }
        var h = Expression.Parameter(typeof(object), "holder");
        var b = Expression.Parameter(typeof(object), "box");
        var copy = typeof(SaveFieldPlan).GetMethod(nameof(StoreInBox), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(Field.FieldType);
        return Expression.Lambda<Action<object, object>>(Expression.Call(copy, b, Read(h)), h, b).Compile();
    }

    private static void StoreInBox<TStruct>(object box, TStruct value) where TStruct : struct => Unsafe.Unbox<TStruct>(box) = value;

    private Func<object, TValue> Getter<TValue>()
    {
        if (_getter is Func<object, TValue> known) return known;
        Func<object, TValue> getter;
        if (RuntimeFeature.IsDynamicCodeCompiled)
        {
            var h = Expression.Parameter(typeof(object), "holder");
            getter = Expression.Lambda<Func<object, TValue>>(Expression.Convert(Read(h), typeof(TValue)), h).Compile();
        }
        else
        {
            // Without a compiler at run time an expression would be interpreted; plain reflection is faster.
            var field = Field;
            getter = typeof(TValue) == typeof(long) && field.FieldType.IsEnum
                ? holder => (TValue)(object)Convert.ToInt64(field.GetValue(holder), CultureInfo.InvariantCulture)
                : holder => (TValue)field.GetValue(holder)!;
        }
        _getter = getter;
        return getter;
    }

    private MemberExpression Read(ParameterExpression holder) => Expression.Field(Expression.Convert(holder, Field.DeclaringType!), Field);

    // On a boxed struct this sets the field in the box itself.
    public void SetValue(object target, object? value) => Field.SetValue(target, value);

    public FieldInfo Field { get; }
    public string Name { get; }

    /// <summary>The key with its quotes and colon, as written.</summary>
    public byte[] KeyUtf8 { get; }

    public SaveTypePlan Plan => field ??= SaveTypePlan.For(Field.FieldType);
}
