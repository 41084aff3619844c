using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The save system of the persistent-managers scene: when made, it has its container build the slots
/// and load every save file. It does not register as a singleton at creation; <c>Instance</c> finds it
/// by search.
/// </summary>
public sealed class DataSystem : SingletonBind<DataSystem>
{
    public DataSystemContainerSO? _dataSystemContainerSo;

    // Its world is current in its hooks; nothing to bind.
    protected override void Awake() => InitializeSaveLoad();

    public void InitializeSaveLoad()
    {
        _dataSystemContainerSo ??= DataSystemContainerSO.Get(World);
        _dataSystemContainerSo.InitializeSaveLoad();
    }
}
