using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>Holds the tuning asset, loaded once when the manager is made. Users read <c>ConfigManager.Instance.GameConfig</c>.</summary>
public sealed class ConfigManager : SingletonBind<ConfigManager>
{
    public const string ResourceName = "GameConfig";
    public const string LiveResourceName = "Live/GameConfig";

    public GameConfig GameConfig { get; private set; } = new();

    protected override void OnAwake() => GameConfig = World.DataAssets.Get<GameConfig>(ResourceName);

    /// <summary>Puts the manager under <paramref name="parent"/> and loads the live tuning instead.</summary>
    public void Init(Transform? parent)
    {
        if (parent != null) Transform.SetParent(parent, false);
        GameConfig = World.DataAssets.Get<GameConfig>(LiveResourceName);
    }

    public void ClearAll() { }
}
