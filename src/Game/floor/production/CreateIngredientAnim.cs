using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// How a newly grown item appears on its growth point. The animations are stepped by this component
/// each frame (no tween objects), and <see cref="Stop"/> ends one at once when its item is taken.
/// </summary>
public abstract class CreateIngredientAnim : Component
{
    private readonly List<Entry> _running = new();

    public abstract void PlayAnim(Ingredient ingredient, Transform point);

    /// <summary>Ends the item's animation at once, at its end state.</summary>
    public void Stop(Ingredient ingredient)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var e = _running[i];
            if (!ReferenceEquals(e.Item, ingredient)) continue;
            _running.RemoveAt(i);
            if (!e.Item.IsDestroyed) Apply(e.Item, e.Point, 1f);
        }
    }

    public int RunningCount => _running.Count;

    protected void Run(Ingredient item, Transform point, float duration)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_running[i].Item, item)) _running.RemoveAt(i);
        }
        _running.Add(new Entry { Item = item, Point = point, Duration = duration });
        Apply(item, point, duration > 0 ? 0f : 1f);
    }

    /// <summary>Writes the animation at progress <paramref name="k"/> (0..1) onto the item.</summary>
    protected abstract void Apply(Ingredient item, Transform point, float k);

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var e = _running[i];
            if (e.Item.IsDestroyed || !e.Item.IsActiveAndEnabled)
            {
                _running.RemoveAt(i);
                continue;
            }
            e.Elapsed += dt;
            var k = e.Duration > 0 ? Math.Min(1f, e.Elapsed / e.Duration) : 1f;
            Apply(e.Item, e.Point, k);
            if (k >= 1f) _running.RemoveAt(i);
            else _running[i] = e;
        }
    }

    protected override void OnDisable()
    {
        // Land every running animation, so no item is left half grown.
        for (var i = 0; i < _running.Count; i++)
        {
            var e = _running[i];
            if (!e.Item.IsDestroyed) Apply(e.Item, e.Point, 1f);
        }
        _running.Clear();
    }

    private struct Entry
    {
        public Ingredient Item;
        public Transform Point;
        public float Duration;
        public float Elapsed;
    }
}
