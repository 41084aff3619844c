using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Rendering;

/// <summary>
/// Mixes weighted <see cref="VirtualCamera"/> views into the <see cref="Camera"/> on its own object, in
/// LateUpdate, after everything has moved: position, rotation and orthographic size are the weighted means.
/// Weights need not add up to 1; with all of them at 0 the first camera's view is used.
/// </summary>
public sealed class CameraRig : Component
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly List<float> _weights = new();

    public Camera? Output;

    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    public int Add(VirtualCamera camera, float weight)
    {
        _cameras.Add(camera);
        _weights.Add(weight);
        return _cameras.Count - 1;
    }

    public float GetWeight(int index) => index >= 0 && index < _weights.Count ? _weights[index] : 0f;

    public void SetWeight(int index, float weight)
    {
        if (index < 0 || index >= _weights.Count) return;
        _weights[index] = float.IsFinite(weight) ? MathF.Max(0f, weight) : 0f;
    }

    protected override void Awake() => Output ??= GetComponent<Camera>();

    protected override void LateUpdate() => Apply(World.Time.UnscaledDeltaTime);

    /// <summary>Steps every view and writes the mix to the camera.</summary>
    public void Apply(float dt)
    {
        if (_cameras.Count == 0) return;
        var total = 0f;
        var position = Vector3.Zero;
        var size = 0f;
        Quaternion rotation = default;
        var first = true;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var cam = _cameras[i];
            if (cam.IsDestroyed) continue;
            cam.Step(dt);
            var w = _weights[i];
            if (w <= 0f) continue;
            total += w;
            position += cam.ViewPosition * w;
            size += cam.OrthographicSize * w;
            var r = cam.ViewRotation;
            if (first)
            {
                rotation = r * w;
                first = false;
            }
            else
            {
                // Keep the quaternions on one hemisphere so the mean does not cancel out.
                if (Quaternion.Dot(rotation, r) < 0) r = -r;
                rotation += r * w;
            }
        }
        var t = Transform;
        if (total <= 0f)
        {
            var c = _cameras[0];
            if (c.IsDestroyed) return;
            t.SetPositionAndRotation(c.ViewPosition, c.ViewRotation);
            if (Output != null) Output.OrthographicSize = c.OrthographicSize;
            return;
        }
        t.SetPositionAndRotation(position / total, Quaternion.Normalize(rotation));
        if (Output != null) Output.OrthographicSize = size / total;
    }
}
