using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Finds the place the player stands at and drives it: every <see cref="timeDelayDetect"/> seconds a
/// sphere query picks the nearest place collider (ties go to the later one in the query's order), and the
/// place gets PreInteract once per visit, OnInteract at once and then every GetTimeDelayOnInteract seconds,
/// and PostInteract at the pass that finds the player gone or a nearer place. A collider on the place layer
/// without a place is skipped; a place switched off while current gets its PostInteract and is dropped.
/// </summary>
public sealed class DetectPlaceComponent : Component
{
    public CharacterBehaviour? character;
    public LayerMask layerWaitPlace = LayerMask.GetMask(FloorLayers.Place);
    public IPlaceInteractable? placeInteractable;
    public readonly List<Collider> hitColliders = new();
    public float radius = 0.6f;
    public bool enableDetect = true;
    public bool isDetected;
    public bool isFirstDetected;
    public Collider? hitCollider;
    public float timeDelayDetect = 0.1f;

    /// <summary>Game time of the next detection pass and of the next interaction.</summary>
    public double timeCount;
    public double timeCountDetected;

    protected override void Awake() => character ??= GetComponentInParent<CharacterBehaviour>();

    /// <summary>The detection check; the character runs it every frame before <see cref="CheckInteract"/>.</summary>
    public void CheckDetect()
    {
        var now = World.Time.Time;
        if (!enableDetect || now < timeCount) return;
        DetectPass();
        timeCount = now + timeDelayDetect;
    }

    /// <summary>The interaction check: serves the current place when its time is due.</summary>
    public void CheckInteract()
    {
        if (!isDetected || placeInteractable is null) return;
        if (!IsLive(placeInteractable))
        {
            Drop();
            return;
        }
        var now = World.Time.Time;
        if (now < timeCountDetected) return;
        var place = placeInteractable;
        if (!isFirstDetected)
        {
            isFirstDetected = true;
            place.PreInteract(Character);
        }
        // The place may have been left or switched off by its own PreInteract.
        if (!ReferenceEquals(place, placeInteractable)) return;
        place.OnInteract(Character);
        if (!ReferenceEquals(place, placeInteractable)) return;
        var delay = place.GetTimeDelayOnInteract();
        timeCountDetected = now + (float.IsFinite(delay) && delay > 0 ? delay : 0);
    }

    private Component Character => (Component?)character ?? this;

    private void DetectPass()
    {
        var center = Transform.Position;
        World.Physics.OverlapSphere(center, radius, layerWaitPlace, hitColliders);
        Collider? best = null;
        IPlaceInteractable? bestPlace = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < hitColliders.Count; i++)
        {
            var c = hitColliders[i];
            var place = c.SceneObject.GetComponent<IPlaceInteractable>();
            if (place is null) continue;
            var d = Vector3.Distance(center, c.ClosestPoint(center));
            if (d <= bestDistance)
            {
                bestDistance = d;
                best = c;
                bestPlace = place;
            }
        }
        hitCollider = best;
        if (best is null || bestPlace is null)
        {
            if (placeInteractable != null) Leave(placeInteractable);
            placeInteractable = null;
            isDetected = false;
            return;
        }
        if (placeInteractable is null || !ReferenceEquals(SceneObjectOf(placeInteractable), best.SceneObject))
        {
            if (placeInteractable != null) Leave(placeInteractable);
            isFirstDetected = false;
            placeInteractable = bestPlace;
        }
        isDetected = true;
    }

    /// <summary>Forgets the current place at once, with its PostInteract (used when it is switched off).</summary>
    public void Drop()
    {
        var place = placeInteractable;
        placeInteractable = null;
        isDetected = false;
        isFirstDetected = false;
        if (place != null) Leave(place);
    }

    private void Leave(IPlaceInteractable place)
    {
        // A destroyed place has nothing to tidy up and may not answer.
        if (place is Component { IsDestroyed: true }) return;
        place.PostInteract(Character);
    }

    private static SceneObject? SceneObjectOf(IPlaceInteractable place) =>
        place is Component { IsDestroyed: true } ? null : place.GetSceneObject();

    private static bool IsLive(IPlaceInteractable place) => place switch
    {
        Component c => !c.IsDestroyed && c.IsActiveAndEnabled,
        _ => place.GetSceneObject() is { IsDestroyed: false, ActiveInHierarchy: true },
    };
}
