using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Reports the one arrival of a staff member that walks to its post (cashier, cook): at the physics step
/// after the agent has arrived, once in the component's life.
/// </summary>
public sealed class MoveToTargetByAgent : Component
{
    public MoveByAgent? moveByAgent;
    public bool isTarget;
    public readonly List<Action> moveComplete = new();

    protected override void Awake() => moveByAgent ??= GetComponent<MoveByAgent>();

    public void MoveTo(Transform target)
    {
        isTarget = false;
        moveByAgent?.SetDestination(target);
    }

    protected override void FixedUpdate()
    {
        var agent = moveByAgent;
        if (agent is null || isTarget || !agent.isMove || !agent.CheckStop()) return;
        isTarget = true;
        // A listener may remove itself while the list is walked.
        for (var i = moveComplete.Count - 1; i >= 0; i--)
        {
            if (i < moveComplete.Count) moveComplete[i]();
        }
    }
}
