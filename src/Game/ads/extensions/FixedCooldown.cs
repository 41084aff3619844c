using Shopfloor.Engine.Core;

namespace com.orlenta.ads.extensions;

/// <summary>Waits the same interval (scaled game seconds) before every reload.</summary>
public sealed class FixedCooldown : CooldownStrategy
{
    private float _interval;

    public FixedCooldown(World world, float interval) : base(world) => _interval = interval;

    public float Interval => _interval;

    public void SetInterval(float interval) => _interval = interval;

    protected override int NextDelayMs() => (int)(_interval * 1000);
}
