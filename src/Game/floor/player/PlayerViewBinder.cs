using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>Points the rig's player view at the player once the store has placed it, and jumps there.</summary>
public sealed class PlayerViewBinder : Component
{
    protected override void Start() => Bind();

    protected override void Update()
    {
        // The player may be placed after the camera; keep looking until it is there.
        if (!Bound) Bind();
    }

    private bool Bound => GetComponent<CameraController>() is { camvirtual.Count: > 0 } c && c.camvirtual[0].Follow is { SceneObject.IsDestroyed: false };

    private void Bind()
    {
        var director = GetComponent<CameraController>();
        var player = World.FindObjectOfType<CharacterBehaviour>();
        if (director is null || player is null || director.camvirtual.Count == 0) return;
        director.playerController ??= player;
        var view = director.camvirtual[0];
        view.Follow = player.Transform;
        view.Snap();
        director.mixCam?.Apply(0f);
    }
}
