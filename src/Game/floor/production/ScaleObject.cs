using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The pad pulse a place plays when the player steps on (<see cref="ScaleLarge"/>) and off
/// (<see cref="ScaleBack"/>): each entry pulses once however often it is asked. Stepped in place, so a
/// pulse allocates nothing.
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

    protected override void Awake()
    {
        target ??= Transform;
        initScale = target.LocalScale;
    }

    public void ScaleLarge()
    {
        if (isScale) return;
        isScale = true;
        Begin(scaleValue);
    }

    public void ScaleBack()
    {
        if (!isScale) return;
        isScale = false;
        Begin(initScale);
    }

    private void Begin(Vector3 to)
    {
        var t = target ??= Transform;
        _from = t.LocalScale;
        _to = to;
        _elapsed = 0f;
        if (duration <= 0f) Finish();
    }

    protected override void Update()
    {
        if (_elapsed < 0f) return;
        _elapsed += World.Time.DeltaTime;
        if (_elapsed >= duration)
        {
            Finish();
            return;
        }
        var k = _elapsed / duration;
        target!.LocalScale = Vector3.Lerp(_from, _to, 1f - (1f - k) * (1f - k));
    }

    private void Finish()
    {
        _elapsed = -1f;
        target!.LocalScale = _to;
    }

    protected override void OnDisable()
    {
        // A pad switched off mid-pulse rests at the size it was heading for.
        if (_elapsed >= 0f) Finish();
    }
}
