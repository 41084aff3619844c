using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The pad pulse when the player steps onto a machine, a shelf or the cashier: once per entry, however often
/// asked. The pulse is stepped here (an eased scale over <see cref="duration"/>) rather than by a tween, so
/// stepping on and off places allocates nothing.
/// </summary>
public sealed class ScaleObject : Component
{
    public float duration = 0.2f;
    public Vector3 scaleValue = new(1.2f, 1.2f, 1.2f);
    public Vector3 initScale = Vector3.One;
    public Transform? target;
    public bool isScale;

    private Vector3 _from;
    private Vector3 _to;
    private float _elapsed = -1f;

    /// <summary>True while the pulse is on its way to its size.</summary>
    public bool IsPulsing => _elapsed >= 0f;

    protected override void Awake()
    {
        target ??= Transform;
        initScale = target.LocalScale;
    }

    public void ScaleLarge()
    {
        if (isScale || target is null) return;
        isScale = true;
        Begin(scaleValue);
    }

    public void ScaleBack()
    {
        if (!isScale || target is null) return;
        isScale = false;
        Begin(initScale);
    }

    private void Begin(Vector3 to)
    {
        _from = target!.LocalScale;
        _to = to;
        _elapsed = 0f;
        Step(0f);
    }

    protected override void Update()
    {
        if (_elapsed >= 0f) Step(World.Time.DeltaTime);
    }

    // Switched off mid-pulse, the pad stays where it was, as a killed move would.
    protected override void OnDisable() => _elapsed = -1f;

    private void Step(float dt)
    {
        if (target is null)
        {
            _elapsed = -1f;
            return;
        }
        _elapsed += dt;
        var k = duration > 1e-6f ? Math.Min(1f, _elapsed / duration) : 1f;
        // Out-quad, the engine's default ease for moves.
        var eased = 1f - (1f - k) * (1f - k);
        target.LocalScale = Vector3.Lerp(_from, _to, eased);
        if (k >= 1f)
        {
            target.LocalScale = _to;
            _elapsed = -1f;
        }
    }
}
