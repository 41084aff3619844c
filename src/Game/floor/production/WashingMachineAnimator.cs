using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The washing machine's lid: "Open" when its queue runs empty, "Close" while it washes.</summary>
public sealed class WashingMachineAnimator : Component
{
    public Animator? _animator;
    public Transform? lid;
    public float openAngle = -70f;

    public const float TurnSeconds = 0.25f;

    // The lid's turn, stepped here rather than by a tween, so washing allocates nothing.
    private Quaternion _from;
    private Quaternion _to;
    private float _elapsed = -1f;

    public void OpenAnim() => Play("Open", openAngle);

    public void CloseAnim() => Play("Close", 0f);

    private void Play(string state, float angle)
    {
        if (_animator != null && _animator.HasState(state)) _animator.Play(state);
        if (lid is null) return;
        _from = lid.LocalRotation;
        _to = MathUtil.Euler(angle, 0, 0);
        _elapsed = 0f;
    }

    protected override void Update()
    {
        if (_elapsed < 0f || lid is null) return;
        _elapsed += World.Time.DeltaTime;
        var k = Math.Min(1f, _elapsed / TurnSeconds);
        lid.LocalRotation = Quaternion.Slerp(_from, _to, 1f - (1f - k) * (1f - k));
        if (k >= 1f) _elapsed = -1f;
    }

    protected override void OnDisable() => _elapsed = -1f;
}
