using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Utils;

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

    // Items on their way in, each moved straight at the can, stepped here rather than by a tween per throw.
    private readonly List<Throwing> _thrown = new();
    private readonly List<Ingredient> _thrownItems = new();

    private struct Throwing
    {
        public Ingredient Item;
        public Vector3 From;
        public Vector3 To;
        public double StartTime;
        public float Duration;
    }

    public Transform PosForAi => posForAI ?? Transform;

    /// <summary>Items on their way into the can.</summary>
    public int ThrownCount => _thrown.Count;

    /// <summary>The items on their way into the can.</summary>
    public IReadOnlyList<Ingredient> ThrownItems => _thrownItems;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.trashCans.Enlist(this), () => registry.trashCans.Delist(this));
    }

    protected override void OnDisable()
    {
        // A can switched off mid-throw still takes what it was given.
        foreach (var throwing in _thrown) Recycle(throwing.Item);
        _thrown.Clear();
        _thrownItems.Clear();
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

    /// <summary>Sends the item to the can's position as it is now, at <see cref="ThrowSpeed"/>.</summary>
    public void Throw(Ingredient item)
    {
        if (item is null || item.IsDestroyed || _thrownItems.Contains(item)) return;
        // Out of its stack flight first, or the flight would pull it back to its old slot.
        item.Stackable.LeaveFlight();
        item.Transform.SetParent(null, true);
        var from = item.Transform.Position;
        var to = Transform.Position;
        _thrown.Add(new Throwing
        {
            Item = item,
            From = from,
            To = to,
            StartTime = World.Time.Time,
            Duration = Vector3.Distance(from, to) / ThrowSpeed,
        });
        _thrownItems.Add(item);
    }

    // After the frame's moves, where a tween's step would fall; a throw starts moving the frame after it is made.
    protected override void LateUpdate()
    {
        var now = World.Time.Time;
        for (var i = 0; i < _thrown.Count; i++)
        {
            var throwing = _thrown[i];
            var item = throwing.Item;
            if (item.IsDestroyed)
            {
                RemoveAt(i--);
                continue;
            }
            var elapsed = (float)(now - throwing.StartTime);
            var k = throwing.Duration > 1e-6f ? Math.Clamp(elapsed / throwing.Duration, 0f, 1f) : 1f;
            item.Transform.Position = Vector3.Lerp(throwing.From, throwing.To, k);
            if (k < 1f) continue;
            RemoveAt(i--);
            Recycle(item);
        }
    }

    private void RemoveAt(int index)
    {
        _thrown.RemoveAt(index);
        _thrownItems.RemoveAt(index);
    }

    private static void Recycle(Ingredient item)
    {
        if (!item.IsDestroyed) PoolManager.Recycle(item.SceneObject);
    }
}
