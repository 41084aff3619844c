using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Developer keys of the floor: F6 sends the camera director to the next tree or trash can (a focus move,
/// as an unlock makes), F7 plays the zoom move an upgrade of the player makes.
/// </summary>
public sealed class FloorDevKeys : Component
{
    public Key focusKey = Key.F6;
    public Key zoomKey = Key.F7;
    public float timeMove = 1f;
    public float timeDelay = 1f;

    private SoRunTime? _soRunTime;
    private int _next;

    protected override void Awake() => _soRunTime = SoRunTime.Of(World);

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetKeyDown(focusKey)) Focus();
        if (input.GetKeyDown(zoomKey)) Zoom();
    }

    public void Focus()
    {
        var target = NextTarget();
        if (target is null || CameraController.Instance is not { } director) return;
        World.Log.Info($"Developer key: camera move to '{target.SceneObject.Name}'.");
        director.SetUnlockCamera(target, timeMove, timeDelay,
            () => World.Log.Info("Developer key: camera arrived."),
            () => World.Log.Info("Developer key: camera move done."));
    }

    public void Zoom()
    {
        var player = World.FindObjectOfType<CharacterBehaviour>();
        if (player is null || CameraController.Instance is not { } director) return;
        director.SetUnlockCameraByUpgradeId(UpgradeMenuConstantValue.PLAYER_ID, player.Transform, null, null, 1f, 0.5f);
    }

    private Transform? NextTarget()
    {
        var trees = _soRunTime?.commonTreeBehaviors;
        var cans = _soRunTime?.trashCans;
        var count = (trees?.Count ?? 0) + (cans?.Count ?? 0);
        if (count == 0) return null;
        var i = _next++ % count;
        return i < (trees?.Count ?? 0) ? trees![i].Transform : cans![i - (trees?.Count ?? 0)].Transform;
    }
}
