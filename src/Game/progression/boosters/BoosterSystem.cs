namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// The booster system's announcements to the store floor: the start and the end of every buff, with the
/// booster id and the buff's own argument. Floor receivers subscribe while they are enabled.
/// </summary>
public static class BoosterSystem
{
    public static event EventHandler<OnBuffCallbackEventArgs>? ApplyBuff;
    public static event EventHandler<OnDeBuffCallbackEventArgs>? EndApplyBuff;

    public static void RaiseApplyBuff(object? sender, OnBuffCallbackEventArgs args) => ApplyBuff?.Invoke(sender, args);

    public static void RaiseEndApplyBuff(object? sender, OnDeBuffCallbackEventArgs args) => EndApplyBuff?.Invoke(sender, args);

    /// <summary>A buff started: <see cref="_id"/> is the booster id.</summary>
    public sealed class OnBuffCallbackEventArgs : EventArgs
    {
        public string _id = "";
        public OnBuffEventArgs? BuffEventArgs;
    }

    /// <summary>A buff ended.</summary>
    public sealed class OnDeBuffCallbackEventArgs : EventArgs
    {
        public string _id = "";
        public OnDeBuffEventArgs? BuffEventArgs;
    }
}
