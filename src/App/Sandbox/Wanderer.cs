using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.UI;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// Strolls with its <see cref="NavAgent"/> to random spots on the floor (from the world's seeded random) and pauses at
/// each; <see cref="GoTo"/> sends it somewhere on purpose, and it waits there a while before strolling on. Its
/// <see cref="WorldLabel"/>, when it has one, says which it is doing.
/// </summary>
public sealed class Wanderer : Component
{
    public const string StrollingText = "Visitor";
    public const string SentText = "On my way!";

    public float MinPause = 0.5f;
    public float MaxPause = 2f;

    /// <summary>Seconds it stays where it was sent before strolling again.</summary>
    public float WaitWhereSent = 3f;

    private NavAgent? _agent;
    private WorldLabel? _label;
    private float _pause;
    private bool _walking;

    /// <summary>True from <see cref="GoTo"/> until it arrives there.</summary>
    public bool IsSent { get; private set; }

    /// <summary>Shown at the point it was sent to while it walks there; hidden otherwise.</summary>
    public SceneObject? Marker;

    protected override void Start()
    {
        _agent = GetComponent<NavAgent>();
        _label = GetComponent<WorldLabel>();
        _pause = NextPause();
        ShowSent(false);
    }

    /// <summary>Walks to <paramref name="point"/>, or as near as it can get; false when there is no floor to walk on.</summary>
    public bool GoTo(Vector3 point)
    {
        if (_agent is null || !_agent.SetDestination(point)) return false;
        _walking = true;
        ShowSent(true);
        if (Marker != null) Marker.Transform.Position = _agent.Destination;
        return true;
    }

    protected override void Update()
    {
        if (_agent is null) return;
        if (_walking)
        {
            if (_agent.HasPath && !_agent.HasArrived) return;
            _walking = false;
            _pause = IsSent ? WaitWhereSent : NextPause();
            ShowSent(false);
            return;
        }
        _pause -= World.Time.DeltaTime;
        if (_pause > 0f) return;
        var nav = World.Navigation;
        var min = nav.FloorMin;
        var size = nav.FloorMax - min;
        var spot = new Vector3(min.X + World.Random.NextSingle() * size.X, nav.FloorHeight, min.Y + World.Random.NextSingle() * size.Y);
        // An unreachable spot still gives a walk to the nearest point that is reachable.
        if (_agent.SetDestination(spot)) _walking = true;
        else _pause = NextPause();
    }

    private void ShowSent(bool sent)
    {
        IsSent = sent;
        if (_label != null) _label.Text = sent ? SentText : StrollingText;
        Marker?.SetActive(sent);
    }

    private float NextPause() => MinPause + World.Random.NextSingle() * (MaxPause - MinPause);
}
