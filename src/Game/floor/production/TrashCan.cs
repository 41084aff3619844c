using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// Destroys unwanted ingredients: the player standing at it throws one carried ingredient (the last picked
/// up) per interaction tick, and staff throw what they could not deliver. A thrown item leaves its stack
/// flight first, flies to the can at a constant speed and goes back to the pool on arrival. Dishes are
/// never thrown away.
/// </summary>
public sealed class TrashCan : Component, IPlaceInteractable, IPlaceCollectable
{
    public const float ThrowSpeed = 5f;

    public SoRunTime? soRunTime;
    public float timeDelayOnInteract = 0.1f;
    public Transform? posForAI;

    private readonly List<Thrown> _thrown = new();

    public Transform PosForAi => posForAI ?? Transform;

    /// <summary>Items on their way into the can.</summary>
    public int ThrownCount => _thrown.Count;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.trashCans.Enlist(this), () => registry.trashCans.Delist(this));
    }

    protected override void OnDisable()
    {
        // A can switched off mid-throw still takes what it was given.
        for (var i = 0; i < _thrown.Count; i++) Arrive(_thrown[i].Item);
        _thrown.Clear();
    }

    public void PreInteract(Component character) { }

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player || !player.IsHaveIngredient()) return;
        var item = player.PopItem();
        if (item != null) Throw(item);
    }

    public void PostInteract(Component character) { }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelayOnInteract;

    public void Add(Ingredient item) => Throw(item);

    public Ingredient? PopItem() => null;

    public Ingredient? PopItem(IngredientType type) => null;

    /// <summary>Sends the item to the can's position as it is now.</summary>
    public void Throw(Ingredient item)
    {
        if (item is null || item.IsDestroyed) return;
        // Out of its stack flight first, or the flight would pull it back to its old slot.
        item.Stackable.LeaveFlight();
        item.Transform.SetParent(null, true);
        _thrown.Add(new Thrown { Item = item, Target = Transform.Position });
    }

    protected override void Update()
    {
        if (_thrown.Count == 0) return;
        var step = ThrowSpeed * World.Time.DeltaTime;
        for (var i = 0; i < _thrown.Count;)
        {
            var t = _thrown[i];
            if (t.Item.IsDestroyed)
            {
                _thrown.RemoveAt(i);
                continue;
            }
            var tr = t.Item.Transform;
            var p = MathUtil.MoveTowards(tr.Position, t.Target, step);
            tr.Position = p;
            if (Vector3.DistanceSquared(p, t.Target) <= 1e-8f)
            {
                _thrown.RemoveAt(i);
                Arrive(t.Item);
                continue;
            }
            i++;
        }
    }

    private static void Arrive(Ingredient item)
    {
        if (!item.IsDestroyed) PoolManager.Recycle(item.SceneObject);
    }

    private struct Thrown
    {
        public Ingredient Item;
        public Vector3 Target;
    }
}
