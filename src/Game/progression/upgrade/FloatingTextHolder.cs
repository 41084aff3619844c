/*
 * Replays the upgrade icon's rise from one fixed spot: the start is read once from the spawn
 * point, and each call puts the icon back there before FloatingTextObject does the moving.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>Pooled holder of the rising upgrade icon; it puts the icon back at its start before each rise.</summary>
public sealed class FloatingTextHolder : Component
{
    public SceneObject? spawnPoint;
    public FloatingTextObject? floatingTextObject;
    public Vector3 floatingTextInitPosition;

    private bool _remembered;

    protected override void Start() => Remember();

    private void Remember()
    {
        if (_remembered) return;
        _remembered = true;
        floatingTextInitPosition = spawnPoint?.Transform.LocalPosition ?? Vector3.Zero;
        if (floatingTextObject != null) floatingTextObject.Transform.LocalPosition = floatingTextInitPosition;
    }

    public void MoveFloatingText(bool isCapacity, Action? onComplete)
    {
        // A rise may be asked for before Start has run; without this the icon would be placed at
        // the field's default, the zero vector.
        Remember();
        if (floatingTextObject is null)
        {
            // With no icon to move, completion is reported at once, so the caller's wait still
            // ends.
            onComplete?.Invoke();
            return;
        }
        floatingTextObject.Transform.LocalPosition = floatingTextInitPosition;
        floatingTextObject.MoveFloatingText(isCapacity, onComplete);
    }
}
