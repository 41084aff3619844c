using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// The save system of the persistent-managers scene: when made, it has its container build the slots
/// and load every save file. It does not register as a singleton at creation; <c>Instance</c> finds it
/// by search. When the game loses focus it has the container write every record that changed.
/// </summary>
public sealed class DataSystem : SingletonBind<DataSystem>
{
    public DataSystemContainerSO? _dataSystemContainerSo;

    protected override void Awake()
    {
        GameWorld.Bind(World);
        InitializeSaveLoad();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || _dataSystemContainerSo is null) return;
        // At the frame's end, after every focus listener (the store's map save among them) has run.
        var container = _dataSystemContainerSo;
        World.AtEndOfFrame(() => container.SaveChanged());
    }

    public void InitializeSaveLoad()
    {
        _dataSystemContainerSo ??= DataSystemContainerSO.Get(World);
        _dataSystemContainerSo.InitializeSaveLoad();
    }
}
