using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The focus camera of a staff member: its id is the member's, set by <see cref="SetID"/> once the member
/// is initialised (before that it matches nothing), and a rising capacity or speed icon plays with the effect.
/// </summary>
public sealed class UpgradeStaffFocusCamera : UpgradeFocusCamera
{
    public Template? FloatingTextHolder;
    public SceneObject? objectInstance;

    /// <summary>The staff behaviour calls this when it has its id.</summary>
    public void SetID(string id) => this.id = id ?? "";

    public override void OnFocusCameraEffect(bool isCapacity, Action? onComplete)
    {
        var director = CameraController.Instance;
        var at = effPosition ?? Transform;
        if (director is null)
        {
            onComplete?.Invoke();
            return;
        }
        director.SetUnlockCameraByUpgradeId(ID, at, () =>
        {
            if (FloatingTextHolder != null) objectInstance = PoolManager.Spawn(FloatingTextHolder, null, at.Position, Quaternion.Identity);
            PlayEffect(isCapacity, at);
            objectInstance?.GetComponent<FloatingTextHolder>()?.MoveFloatingText(isCapacity, null);
        }, () =>
        {
            ReturnEffect();
            // Returned also when the icon has not finished rising.
            if (objectInstance is { IsDestroying: false } holder) PoolManager.Recycle(holder);
            objectInstance = null;
            onComplete?.Invoke();
        }, timeMove, 1f);
    }
}
