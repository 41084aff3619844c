namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The spacing of the unlock work, in milliseconds.</summary>
public static class UnlockBuildingDelayTime
{
    public const int SAVE_DATA_DELAY_TIME = 300;
    public const int INIT_NEXT_BUILDING_SLOT_UI_DELAY_TIME = 100;
    public const int EXPOSE_EVENT_DELAY_TIME = 150;
    public const int SAVE_MONEY_POST_INTERACT_DELAY_TIME = 200;
    public const int SAVE_UNLOCK_DATA_POST_INTERACT_DELAY_TIME = 300;

    /// <summary>Seconds after its unlock at which a paid pad is destroyed.</summary>
    public const float RETIRE_DELAY_SECONDS = 2f;
}
