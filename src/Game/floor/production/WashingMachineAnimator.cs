using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The washing machine's lid: "Open" when its queue runs empty, "Close" while it washes.</summary>
public sealed class WashingMachineAnimator : Component
{
    public Animator? _animator;
    public Transform? lid;
    public float openAngle = -70f;

    private Tween? _turn;

    public void OpenAnim() => Play("Open", openAngle);

    public void CloseAnim() => Play("Close", 0f);

    private void Play(string state, float angle)
    {
        if (_animator != null && _animator.HasState(state)) _animator.Play(state);
        if (lid is null) return;
        _turn?.Kill();
        _turn = lid.LocalRotateTo(new Vector3(angle, 0, 0), 0.25f).SetOwner(this);
    }
}
