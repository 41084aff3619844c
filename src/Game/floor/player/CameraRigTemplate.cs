using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The store camera: an orthographic camera looking down at a slant, mixed by a rig from three views
/// (0 follows the player, 1 the focus view, 2 the zoom view). The director sits on the root, which stays put.
/// </summary>
public static class CameraRigTemplate
{
    public const string Key = "CameraRig";

    public const float Pitch = 45f;
    public const float Distance = 30f;
    public const float PlayerViewSize = 7f;

    public static void Build(SceneObject root)
    {
        var rotation = MathUtil.Euler(Pitch, 0, 0);
        var forward = Vector3.Transform(MathUtil.Forward, rotation);
        var offset = new Vector3(0, 0.8f, 0) - forward * Distance;
        var cameraObject = root.World.CreateObject("MainCamera", root.Transform);
        cameraObject.Transform.LocalRotation = rotation;
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = PlayerViewSize;
            c.Background = new Color(156, 196, 228);
            c.LightDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.6f));
            c.Depth = 10;
        });
        var rig = cameraObject.AddComponent<CameraRig>(r => r.Output = camera);
        var views = new List<VirtualCamera>();
        string[] names = { "PlayerView", "FocusView", "ZoomView" };
        float[] sizes = { PlayerViewSize, PlayerViewSize, CameraController.camSizeZoomInit };
        for (var i = 0; i < names.Length; i++)
        {
            // Beside the camera, not under it: the camera moves with the mix, the views must not.
            var view = root.World.CreateObject(names[i], root.Transform);
            view.Transform.LocalRotation = rotation;
            var size = sizes[i];
            var vc = view.AddComponent<VirtualCamera>(v =>
            {
                v.FollowOffset = offset;
                v.OrthographicSize = size;
                v.Damping = i == 0 ? 0.25f : 0.1f;
            });
            rig.Add(vc, i == 0 ? 1f : 0f);
            views.Add(vc);
        }
        root.AddComponent<CameraController>(c =>
        {
            c.mixCam = rig;
            c.camvirtual = views;
        });
        root.AddComponent<PlayerViewBinder>();
        root.AddComponent<CameraFloorBounds>(b => b.view = views[0]);
    }
}
