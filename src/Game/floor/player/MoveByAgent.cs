using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The walker of customers and staff over the navigation floor. The destination is the target's position
/// when it is set (a moving target is not followed). Arrival is measured on the floor plane, and an agent
/// whose path is finished counts as arrived, so a target the agent cannot quite reach never strands it.
/// </summary>
public sealed class MoveByAgent : Component
{
    public NavAgent? navMeshAgent;
    public Transform? tranfTarget;
    public bool isMove;

    protected override void Awake() => navMeshAgent ??= GetComponent<NavAgent>();

    public void SetDestination(Transform target)
    {
        tranfTarget = target;
        if (navMeshAgent is null)
        {
            World.Log.Error($"'{Name}' has no navigation agent and cannot walk.");
            return;
        }
        navMeshAgent.IsStopped = false;
        navMeshAgent.SetDestination(target.Position);
        isMove = true;
    }

    /// <summary>Whether the agent has arrived; sets <see cref="isMove"/> to the opposite.</summary>
    public bool CheckStop()
    {
        var arrived = HasArrived();
        isMove = !arrived;
        return arrived;
    }

    private bool HasArrived()
    {
        if (tranfTarget is null || tranfTarget.SceneObject.IsDestroyed) return true;
        var stopping = navMeshAgent?.StoppingDistance ?? 0f;
        if (MathUtil.FlatDistance(Transform.Position, tranfTarget.Position) <= stopping) return true;
        // The agent may have been sent to the nearest reachable point; once its path is walked it is there.
        var agent = navMeshAgent;
        return agent is null || !agent.HasPath || agent.RemainingDistance <= stopping;
    }

    /// <summary>Stands the agent where it is (the store teardown).</summary>
    public void StopMove()
    {
        if (navMeshAgent != null)
        {
            navMeshAgent.ResetPath();
            navMeshAgent.IsStopped = true;
        }
        isMove = false;
    }

    public void SetSpeed(float speed)
    {
        if (navMeshAgent != null) navMeshAgent.Speed = speed;
    }

    public void ResumeMove()
    {
        if (navMeshAgent != null) navMeshAgent.IsStopped = false;
        isMove = true;
    }

    /// <summary>Sends the agent to its target again when it is not walking.</summary>
    public void CheckContinueMove()
    {
        if (!isMove && tranfTarget != null) SetDestination(tranfTarget);
    }

    public Transform? GetTarget() => tranfTarget;
    public void SetTarget(Transform target) => tranfTarget = target;
}
