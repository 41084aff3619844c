using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// Placed on an upgradable object: when its entity is upgraded the camera director moves there, an
/// effect plays at <see cref="effPosition"/> and the camera comes back.
/// </summary>
public class UpgradeFocusCamera : Component
{
    /// <summary>The entity id it stands for.</summary>
    public string id = "";

    public Template? upgradeEffect;
    public SceneObject? instance;
    public Transform? effPosition;

    /// <summary>Camera blend time in seconds (the staff variant's).</summary>
    public float timeMove = 1f;

    public virtual string ID => id;

    protected override void Awake()
    {
        effPosition ??= Transform;
        var registry = UpgradeFocusRegistry.Of(World);
        BindWhileEnabled(() => registry.cameras.Enlist(this), () => registry.cameras.Delist(this));
    }

    /// <summary>Moves the camera here, plays the effect on arrival and calls <paramref name="onComplete"/> once the camera is back.</summary>
    public virtual void OnFocusCameraEffect(bool isCapacity, Action? onComplete)
    {
        var director = CameraController.Instance;
        var at = effPosition ?? Transform;
        if (director is null)
        {
            onComplete?.Invoke();
            return;
        }
        director.SetUnlockCameraByUpgradeId(ID, at, () => PlayEffect(isCapacity, at), () =>
        {
            ReturnEffect();
            onComplete?.Invoke();
        }, 1f, 0.5f);
    }

    protected virtual void PlayEffect(bool isCapacity, Transform at)
    {
        if (upgradeEffect is null) return;
        instance = PoolManager.Spawn(upgradeEffect, null, at.Position, System.Numerics.Quaternion.Identity);
        instance?.GetComponent<EFXComponent>()?.StartEFX();
    }

    protected virtual void ReturnEffect()
    {
        if (instance is { IsDestroying: false } obj) PoolManager.Recycle(obj);
        instance = null;
    }
}
