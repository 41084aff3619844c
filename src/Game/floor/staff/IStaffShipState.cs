namespace Shopfloor.Game.Floor.Staff;

/// <summary>A state of the cleaner and of carrying staff; <see cref="DoingState"/> runs every <see cref="TimeLoop"/> seconds.</summary>
public interface IStaffShipState
{
    void StartState();
    void DoingState();
    void NextState();
    float TimeLoop();
}
