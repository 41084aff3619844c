using System.Numerics;
using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>Tuning values read by several systems; the data asset "GameConfig".</summary>
public sealed class GameConfig : DataAsset
{
    /// <summary>Seconds of the camera move to a newly opened area.</summary>
    public float unlockMoveCameraSpeed = 1f;

    /// <summary>Seconds the camera stays at a newly opened area.</summary>
    public float unlockMoveCameraDelay = 1f;

    /// <summary>Speed of thrown money bills, units per second.</summary>
    public float moneyMoveSpeed = 10f;

    /// <summary>Extra customers while the customer booster runs.</summary>
    public int customerBoosterBonusNumber = 3;

    /// <summary>Label scale of unlock pads whose area holds the travel pad.</summary>
    public Vector2 goNextStoreCarUIScaleSize = new(1.5f, 1.5f);
}
