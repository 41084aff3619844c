using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// Turns world-space labels and bubbles to the camera at every physics step: those listed once
/// (<see cref="SoRunTime.lookatObject"/>, forgotten afterwards) and those listed while shown
/// (<see cref="SoRunTime.lookatObjectFixUpdate"/>).
/// </summary>
public sealed class LookAtSystem : Component
{
    public SceneObject? camera;
    public SoRunTime? soRunTime;

    protected override void Awake() => soRunTime ??= SoRunTime.Of(World);

    protected override void Start()
    {
        if (camera is null && Engine.Rendering.Camera.Main(World) is { } main) camera = main.SceneObject;
    }

    protected override void FixedUpdate()
    {
        if (soRunTime is null || camera is null || camera.IsDestroyed) return;
        var rotation = camera.Transform.Rotation;
        var once = soRunTime.lookatObject;
        for (var i = 0; i < once.Count; i++)
        {
            var t = once[i];
            if (!t.SceneObject.IsDestroyed) t.Rotation = rotation;
        }
        once.Clear();
        var always = soRunTime.lookatObjectFixUpdate;
        for (var i = 0; i < always.Count; i++)
        {
            var t = always[i];
            if (!t.SceneObject.IsDestroyed) t.Rotation = rotation;
        }
    }
}
