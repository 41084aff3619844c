/*
 * Runs the cashier as a small state machine. Initialize sets the walking speed and looks for the
 * table; if there is none, Update repeats the search until one turns up. Once found,
 * CashierStateMoveTarget walks the cashier over and then replaces itself with
 * CashierStaffStateWorking. The states hold the flow, and call back into this component for
 * movement, animation and turning.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Player;
using com.orlenta.logger;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The cashier: walks to the cashier table's staff point and takes it over for good, so customers pay
/// without the player. A store without a cashier table keeps it at home, looking again every second.
/// </summary>
public sealed class CashierStaffBehaviour : Component, ISpawnable, ICashierStaff
{
    public const float RetrySeconds = 1f;

    public MoveToTargetByAgent? moveToTargetByAgent;
    public MoveByAgent? moveByAgent;
    public SoRunTime? soRunTime;
    public CashierStaffAnim? cashierStaffAnim;
    public ICashierStaffState? cashierStaffState;
    public string id = "";

    private readonly StaffWarnings _warnings = new();
    private bool _waitingForTable;
    private double _retryAt;

    /// <summary>
    /// False both while waiting for a table, when there is no state yet, and during the walk.
    /// </summary>
    public bool IsWorking => cashierStaffState is CashierStaffStateWorking;

    protected override void Awake()
    {
        soRunTime ??= SoRunTime.Of(World);
        moveToTargetByAgent ??= GetComponent<MoveToTargetByAgent>();
        moveByAgent ??= GetComponent<MoveByAgent>();
        cashierStaffAnim ??= GetComponentInChildren<CashierStaffAnim>(true);
    }

    public void Initialize(string id)
    {
        this.id = id ?? "";
        var logger = new EngineLogger(World.Log);
        logger.Info(string.Format("so run time == null {0}", soRunTime is null));
        logger.Info(string.Format("so run time.cashierTable == null {0}", soRunTime?.cashierTable is null));
        var data = AIDataRepository.Find(World)?.GetStaffInfoByID(this.id);
        var speed = data?.speed.baseValue ?? World.DataAssets.Get<StaffTuning>(StaffTuning.AssetKey).cashierSpeed;
        // The speed comes from the repository entry's base value, or from the tuning when there is
        // no entry; zero or a negative result becomes 3, so the cashier can still walk.
        moveByAgent?.SetSpeed(speed > 0f ? speed : 3f);
        TryStart();
    }

    private void TryStart()
    {
        var table = soRunTime?.cashierTable;
        // The registry may still hold a destroyed table, so a non-null reference alone is not
        // enough. The staff point checked here is what lets CashierStateMoveTarget use it without
        // a check.
        if (table is null || table.IsDestroyed || table.posCashierStaff is null)
        {
            _warnings.Once(World.Log, "table", $"Cashier '{id}': the store has no cashier table with a staff point; it waits and looks again.");
            _waitingForTable = true;
            // Each failed try sets a new deadline, so the search runs about once per RetrySeconds
            // rather than every frame.
            _retryAt = World.Time.Time + RetrySeconds;
            cashierStaffAnim?.ChangeAnimIdle();
            return;
        }
        _waitingForTable = false;
        UpdateCashierState(new CashierStateMoveTarget(this, table));
    }

    protected override void Update()
    {
        if (_waitingForTable && World.Time.Time >= _retryAt) TryStart();
    }

    /// <summary>
    /// The field is set before StartState because that call may switch state again: without a
    /// mover, CashierStateMoveTarget arrives at once. The nested call then ends the right state,
    /// and its own choice stays current.
    /// </summary>
    public void UpdateCashierState(ICashierStaffState state)
    {
        cashierStaffState?.EndState();
        cashierStaffState = state;
        state.StartState();
    }

    public void MoveToTarget(Transform point)
    {
        cashierStaffAnim?.ChangeAnimRun();
        // Only the first mover reports arrival; with the plain agent the state moves on to working
        // immediately.
        if (moveToTargetByAgent != null) moveToTargetByAgent.MoveTo(point);
        else moveByAgent?.SetDestination(point);
    }

    public void Stop() => cashierStaffAnim?.ChangeAnimIdle();

    public void SetAnimWorking(bool working) => cashierStaffAnim?.ChangeWorkingState(working);

    /// <summary>Turns to face as the staff point does.</summary>
    public void TurnTo(Transform point, float seconds) => Transform.RotateTo(point.Rotation, seconds).SetOwner(this);
}
