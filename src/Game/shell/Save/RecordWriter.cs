using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// A save slot seen from a feature that only writes: every call goes to the record container's own slot
/// of that key, found when called, so the container stays the one place a record is written.
/// </summary>
public sealed class RecordWriter : ISave
{
    private readonly World _world;
    private readonly string _key;

    public RecordWriter(World world, string key)
    {
        _world = world;
        _key = key;
    }

    private DataSystemContainerSO Records => DataSystemContainerSO.Get(_world);

    public void SaveData() => Records.Save(_key);

    public void LoadDataSave() => (Records.SlotOf(_key) as ISave)?.LoadDataSave();

    public void Delete() => (Records.SlotOf(_key) as ISave)?.Delete();

    public void ResetData() => (Records.SlotOf(_key) as ISave)?.ResetData();
}
