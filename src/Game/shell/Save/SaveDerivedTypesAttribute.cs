namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The closed list of classes that a save file may ask for, with its "$type" key, in place of this
/// declared class. A file never names any other type into being: an entry naming one that is not
/// listed here is left out and logged.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SaveDerivedTypesAttribute : Attribute
{
    public SaveDerivedTypesAttribute(params Type[] types) => Types = types;

    public Type[] Types { get; }
}
