using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Notify;

/// <summary>The spinner of the "no connection" panel: turns <see cref="zAngle"/> degrees a frame about its viewing axis.</summary>
public sealed class RetryImage : Component
{
    public float zAngle = 30f;

    private UiImage? _image;
    private float _angle;

    protected override void Awake() => _image = GetComponent<UiImage>();

    protected override void Update()
    {
        _angle = MathUtil.Wrap360(_angle + zAngle);
        Transform.LocalRotation = MathUtil.Euler(0, 0, -_angle);
        // Screen widgets are drawn upright, so the turn also shows as a sweeping arc.
        if (_image != null) _image.FillAmount = _angle / 360f;
    }
}
