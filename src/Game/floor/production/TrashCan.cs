using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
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
/// flight first, flies to the can at a constant speed (a tween) and goes back to the pool on arrival. Dishes are
/// never thrown away.
/// </summary>
public sealed class TrashCan : Component, IPlaceInteractable, IPlaceCollectable
{
    public const float ThrowSpeed = 5f;

    public SoRunTime? soRunTime;
    public float timeDelayOnInteract = 0.1f;
    public Transform? posForAI;

    // Items on their way in, each with its move; the arrival callbacks are made once per pooled item.
    private readonly Dictionary<Ingredient, Tween> _thrown = new();
    private readonly Dictionary<Ingredient, Action> _arrivals = new();

    public Transform PosForAi => posForAI ?? Transform;

    /// <summary>Items on their way into the can.</summary>
    public int ThrownCount => _thrown.Count;

    /// <summary>The items on their way into the can.</summary>
    public Dictionary<Ingredient, Tween>.KeyCollection ThrownItems => _thrown.Keys;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.trashCans.Enlist(this), () => registry.trashCans.Delist(this));
    }

    protected override void OnDisable()
    {
        // A can switched off mid-throw still takes what it was given.
        foreach (var (item, move) in _thrown)
        {
            move.Kill();
            Recycle(item);
        }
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

    /// <summary>Sends the item to the can's position as it is now, at <see cref="ThrowSpeed"/>.</summary>
    public void Throw(Ingredient item)
    {
        if (item is null || item.IsDestroyed || _thrown.ContainsKey(item)) return;
        // Out of its stack flight first, or the flight would pull it back to its old slot.
        item.Stackable.LeaveFlight();
        item.Transform.SetParent(null, true);
        if (!_arrivals.TryGetValue(item, out var arrive))
        {
            arrive = () => Arrive(item);
            _arrivals.Add(item, arrive);
        }
        _thrown[item] = MoveToward.MoveTo(item.Transform, Transform, ThrowSpeed, arrive);
    }

    private void Arrive(Ingredient item)
    {
        _thrown.Remove(item);
        Recycle(item);
    }

    private static void Recycle(Ingredient item)
    {
        if (!item.IsDestroyed) PoolManager.Recycle(item.SceneObject);
    }
}
