using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.App.Sandbox;

/// <summary>Runs its image's fill amount from 0 to 1 over and over, on the scaled clock: a stand-in progress bar or dial.</summary>
public sealed class FillSweep : Component
{
    public float Seconds = 3f;

    /// <summary>Where in the cycle it starts, 0..1.</summary>
    public float Phase;

    private UiImage? _image;

    protected override void Awake() => _image = GetComponent<UiImage>();

    protected override void Update()
    {
        if (_image is null || !(Seconds > 0f)) return;
        var t = World.Time.Time / Seconds + Phase;
        _image.FillAmount = (float)(t - Math.Floor(t));
    }
}
