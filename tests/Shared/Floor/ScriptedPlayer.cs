/*
 * Drives a character through a shop by writing the scripted joystick, one job at a time. While no
 * job is set, Update lets Choose test the possible jobs in priority order; Begin accepts one only
 * when it finds a point where the wanted place would be detected, and otherwise leaves the job at
 * None so that Choose tries the next candidate. An accepted job first walks the planned path, then
 * stands still until IsDone or the deadline ends it, and the next Update chooses again. The job,
 * its target and its timers are shared fields, and IsDone relies on Walk having set the timers on
 * arrival.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Tests.Floor;

/// <summary>
/// Plays a store's loop through the same input a person uses: it steers the scripted joystick along
/// navigation paths and stands where the places' own detection serves it. It picks up ingredients from trees
/// and trucks, feeds the cooking stations and food machines, stands in a station's cooking circle while it
/// cooks, takes the food to the shelves, stands in the cashier's circle while customers pay and takes the
/// money, carries the dishes to the washing machine and pays the unlock pads. Everything it reads comes from
/// the store's registries; it allocates nothing once each place has been visited.
/// </summary>
public sealed class ScriptedPlayer : Component
{
    /// <summary>
    /// Idle has to stay last, because JobCounts takes its length from it: Idle is 11, so the array
    /// has 12 slots and each job can index it directly.
    /// </summary>
    public enum Job { None, Wash, Cashier, Stock, Feed, Cook, TakeOutput, ClearTable, Gather, PayPad, Trash, Idle }

    /// <summary>The character to drive; found in the world when not set.</summary>
    public CharacterBehaviour? player;

    /// <summary>Whether to pay the unlock pads that stand for sale.</summary>
    public bool payPads = true;

    /// <summary>Whether to stop at the cashier only when customers wait there (the money is collected on the way).</summary>
    public float cashierPileToFetch = 20;

    // What it has done, for the scenario's checks and the benchmark's line.
    public int JobsDone;
    /// <summary>
    /// Walks given up after repeated stalls; these add nothing to JobsDone or JobCounts.
    /// </summary>
    public int Stuck;
    /// <summary>
    /// Goes up when a job is accepted, before the first step, so it also includes walks that end in
    /// Stuck.
    /// </summary>
    public int Walks;
    /// <summary>
    /// Goes up once per Update while a trash can is detected with ingredients in hand and the job
    /// isn't Trash, so a long stay adds many.
    /// </summary>
    public int TrashCanVisits;
    /// <summary>
    /// Counted when the walk to the can begins, not when the hands are empty.
    /// </summary>
    public int Trashed;
    public int TravelPadVisits;
    /// <summary>
    /// Indexed by the Job value; the slot for None stays 0 because only a running job is counted.
    /// </summary>
    public readonly int[] JobCounts = new int[(int)Job.Idle + 1];

    public Job CurrentJob => _job;

    /// <summary>
    /// Smallest arrival radius at the final point; Walk widens it for a fast character.
    /// </summary>
    private const float ArriveDistance = 0.12f;
    /// <summary>
    /// Looser than the arrival radius, since a corner on the way only has to be rounded, not stood
    /// on.
    /// </summary>
    private const float CornerDistance = 0.25f;

    private SoRunTime? _registry;
    private BuildingPlacementManager? _placement;
    /// <summary>
    /// Reused for each plan and each overlap query, like the list below, so that repeated walks and
    /// searches don't create new lists.
    /// </summary>
    private readonly List<Vector3> _path = new();
    private readonly List<Collider> _hits = new();
    /// <summary>
    /// Search results by anchor. An entry is written after a failed search too, so it means
    /// something only when _standFound holds true for the same anchor.
    /// </summary>
    private readonly Dictionary<Transform, Vector3> _stands = new();
    private readonly Dictionary<Transform, bool> _standFound = new();

    private Job _job;
    private IPlaceInteractable? _place;
    private Component? _target;
    private Vector3 _stand;
    /// <summary>
    /// Index in _path of the corner being steered to.
    /// </summary>
    private int _corner;
    private bool _walking;
    /// <summary>
    /// Latest time the standing phase may last; Update doesn't test it while walking.
    /// </summary>
    private double _deadline;
    private double _since;
    /// <summary>
    /// Last time the job still had something to wait for. Several cases in IsDone push it forward
    /// and end the job once it is old enough, which bridges short gaps between customers, batches
    /// or fruit.
    /// </summary>
    private double _idleSince;
    /// <summary>
    /// Position at the last noticeable movement, not the position of the previous frame.
    /// </summary>
    private Vector3 _lastPos;
    private double _lastMoved;
    private int _replans;
    /// <summary>
    /// Ingredient of the current Stock or Gather job; set before Begin and read by IsDone.
    /// </summary>
    private IngredientType _kind;
    /// <summary>
    /// Carried count of _kind at which a Gather job is finished.
    /// </summary>
    private int _wanted;

    /// <summary>
    /// A player assigned beforehand is kept. Update does nothing until the registry is set here.
    /// </summary>
    protected override void Start()
    {
        player ??= World.FindObjectOfType<CharacterBehaviour>();
        _registry = SoRunTime.Of(World);
    }

    /// <summary>
    /// Clears the scripted direction, which would otherwise stay at its last value once Update
    /// stops running.
    /// </summary>
    protected override void OnDisable() => World.Input.Joystick.SetScripted(null);

    /// <summary>
    /// Each path through a frame with a usable player ends in Hold or Walk, so the joystick never
    /// keeps a stale direction from an earlier job.
    /// </summary>
    protected override void Update()
    {
        var p = player;
        if (p is null || p.IsDestroyed || _registry is null) return;
        var now = World.Time.Time;
        NoteDetected(p);
        if (_job == Job.None) Choose(p, now);
        // Tested again because Choose can end without a job, for instance when there is no cashier
        // table to idle at.
        if (_job == Job.None)
        {
            Hold();
            return;
        }
        if (_walking)
        {
            Walk(p, now);
            return;
        }
        Hold();
        // The deadline ends a job whose condition never comes true. Such a job is counted as done
        // just like a completed one.
        if (IsDone(p, now) || now > _deadline)
        {
            JobsDone++;
            JobCounts[(int)_job]++;
            _job = Job.None;
        }
    }

    /// <summary>
    /// Only observes: it reads what the player's own detection has picked and changes nothing but
    /// the two counters.
    /// </summary>
    private void NoteDetected(CharacterBehaviour p)
    {
        var place = p.detectPlaceComponent?.placeInteractable;
        if (place is TrashCan && _job != Job.Trash && p.IsHaveIngredient()) TrashCanVisits++;
        if (place is GoNextStoreCarController) TravelPadVisits++;
    }

    private void Hold() => World.Input.Joystick.SetScripted(Vector2.Zero);

    // ---- walking ----

    private void Begin(Job job, CharacterBehaviour p, Component target, Transform anchor, float seconds, AreaDefine? zone = null, float zoneMargin = 0.3f)
    {
        // Both early returns leave the job at None, which is how callers learn that nothing
        // started and go on to the next candidate.
        var place = target as IPlaceInteractable;
        if (place is null) return;
        if (!TryStand(p, anchor, place, zone, zoneMargin, out var stand)) return;
        _job = job;
        _place = place;
        _target = target;
        _stand = stand;
        _walking = true;
        _replans = 0;
        var now = World.Time.Time;
        _deadline = now + seconds + 30;
        // Kept for Walk, which starts the standing time on arrival, so a long way doesn't use it
        // up.
        _standSeconds = seconds;
        // The stall check starts afresh here; with values from an earlier job the first frame
        // could count as being stuck.
        _lastMoved = now;
        _lastPos = p.Transform.Position;
        Plan(p);
        Walks++;
    }

    /// <summary>
    /// Longest time, in seconds, to stand at the place once it is reached.
    /// </summary>
    private float _standSeconds;

    private void Plan(CharacterBehaviour p)
    {
        World.Navigation.CalculatePath(p.Transform.Position, _stand, _path);
        // With no path found, steer straight at the point; this also ensures that Walk has a
        // corner to index.
        if (_path.Count == 0) _path.Add(_stand);
        // The path may end slightly off the tested point, so its last corner takes the exact X and
        // Z of the stand, where detection is known to pick the place.
        _path[^1] = new Vector3(_stand.X, _path[^1].Y, _stand.Z);
        // The first corner of a longer path is taken as the starting position and skipped; a
        // single corner is the goal itself.
        _corner = _path.Count > 1 ? 1 : 0;
    }

    private void Walk(CharacterBehaviour p, double now)
    {
        var at = p.Transform.Position;
        var step = p.unitCharacter.moveComponent.GetSpeed();
        // Loops so that several close corners can be passed in one frame. It ends because the last
        // corner either counts as reached or is steered to.
        while (true)
        {
            var corner = _path[_corner];
            var to = new Vector2(corner.X - at.X, corner.Z - at.Z);
            var d = to.Length();
            var last = _corner == _path.Count - 1;
            // The radius grows with speed so that a fast character doesn't step over the point and
            // turn back: a speed value of 0.4 gives 0.22, while 0.1 would give 0.055 and so stays
            // at 0.12.
            if (last && d <= MathF.Max(ArriveDistance, step * 0.55f))
            {
                Hold();
                _walking = false;
                // The standing phase begins here; IsDone measures from these times, and the
                // deadline now covers standing alone.
                _since = now;
                _idleSince = now;
                _deadline = now + _standSeconds;
                return;
            }
            if (!last && d <= CornerDistance)
            {
                _corner++;
                continue;
            }
            // Dividing is safe from zero, as any distance up to 0.12 has already been handled
            // above, and it gives a direction of length 1.
            World.Input.Joystick.SetScripted(to / d);
            break;
        }
        // Squared, so the limit is 0.02 units. Since _lastPos changes only when it is passed, slow
        // movement adds up over frames and still counts as progress.
        if (Vector3.DistanceSquared(at, _lastPos) > 0.0004f)
        {
            _lastPos = at;
            _lastMoved = now;
            return;
        }
        if (now - _lastMoved < 0.6) return;
        // Held against something: plan again, and after a few tries give the job up.
        _lastMoved = now;
        // The count covers the whole walk and isn't reset by progress: the first three stalls of
        // 0.6 seconds plan again, the fourth drops the job.
        if (++_replans > 3)
        {
            Stuck++;
            Hold();
            _walking = false;
            _job = Job.None;
            return;
        }
        Plan(p);
    }

    /// <summary>
    /// A point near <paramref name="anchor"/> where the player's detection picks <paramref name="place"/>
    /// (and that lies well inside <paramref name="zone"/> when given), found once per anchor.
    /// </summary>
    private bool TryStand(CharacterBehaviour p, Transform anchor, IPlaceInteractable place, AreaDefine? zone, float zoneMargin, out Vector3 stand)
    {
        // A failed search is remembered as well, so an anchor without a usable point costs one
        // search only. The key is the anchor alone; Cashier and Idle share one and pass the same
        // zone and margin.
        if (_standFound.TryGetValue(anchor, out var found))
        {
            stand = _stands[anchor];
            return found;
        }
        var origin = anchor.Position;
        stand = origin;
        var ok = false;
        // Rings go outward in steps of 0.2 up to 2.4 units, so the first hit lies on the nearest
        // ring that has one. Ring 0 is the anchor itself, ring 1 has 10 points and ring 12 has 32.
        for (var ring = 0; ring <= 12 && !ok; ring++)
        {
            var r = ring * 0.2f;
            var n = ring == 0 ? 1 : 8 + ring * 2;
            for (var i = 0; i < n; i++)
            {
                var a = MathF.Tau * i / n;
                var c = new Vector3(origin.X + r * MathF.Cos(a), 0, origin.Z + r * MathF.Sin(a));
                if (!Usable(p, c, place, zone, zoneMargin)) continue;
                stand = c;
                ok = true;
                break;
            }
        }
        // Stored whether or not a point was found; on failure the stand is just the anchor's
        // position.
        _stands[anchor] = stand;
        _standFound[anchor] = ok;
        return ok;
    }

    private bool Usable(CharacterBehaviour p, Vector3 c, IPlaceInteractable place, AreaDefine? zone, float zoneMargin)
    {
        // The zone's centre is flattened to height 0 like the candidate, so only ground distance
        // counts. With radius 1 and margin 0.3, a point may be at most 0.7 from the centre.
        if (zone is { trans: { } z } && Vector3.Distance(new Vector3(z.Position.X, 0, z.Position.Z), c) > zone.radius - zoneMargin) return false;
        if (!World.Navigation.IsWalkable(c)) return false;
        // Where the player stops can be a little off: the neighbourhood must pick the same place.
        for (var k = 0; k < 5; k++)
        {
            var o = k switch
            {
                1 => new Vector3(0.15f, 0, 0),
                2 => new Vector3(-0.15f, 0, 0),
                3 => new Vector3(0, 0, 0.15f),
                4 => new Vector3(0, 0, -0.15f),
                _ => Vector3.Zero,
            };
            // All five probes, the centre and 0.15 to each side, must pick this very object;
            // another place of the same type doesn't count.
            if (!ReferenceEquals(Detect(p, c + o), place)) return false;
        }
        return true;
    }

    /// <summary>The place the player's detection would pick standing at <paramref name="at"/>.</summary>
    private IPlaceInteractable? Detect(CharacterBehaviour p, Vector3 at)
    {
        var detector = p.detectPlaceComponent;
        if (detector is null) return null;
        // Moves the detector's current offset from the player to the tested point, while the
        // height is taken from the detector as it is now.
        var center = at + (detector.Transform.Position - p.Transform.Position);
        center.Y = detector.Transform.Position.Y;
        World.Physics.OverlapSphere(center, detector.radius, detector.layerWaitPlace, _hits);
        IPlaceInteractable? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _hits.Count; i++)
        {
            var place = _hits[i].SceneObject.GetComponent<IPlaceInteractable>();
            if (place is null) continue;
            var d = Vector3.Distance(center, _hits[i].ClosestPoint(center));
            // On equal distances the later hit wins, so the result can depend on the order in
            // which the overlap query lists the colliders.
            if (d <= bestDistance)
            {
                bestDistance = d;
                best = place;
            }
        }
        return best;
    }

    // ---- choosing ----

    private void Choose(CharacterBehaviour p, double now)
    {
        var r = _registry!;
        var carry = p.collector;
        if (carry is null) return;
        // Read once; starting a job moves nothing, so it holds for the whole pass.
        var full = p.IsFull();

        // Dishes first: they hold room and the seats they came from.
        if (carry.GetDishAmount() > 0 && r.washingMachine is { IsDestroyed: false } washer && washer.posAi is { } washAt)
        {
            Begin(Job.Wash, p, washer, washAt, 15);
            // A set job means Begin succeeded. Otherwise the search goes on, so one unreachable
            // place doesn't block the jobs below it.
            if (_job != Job.None) return;
        }

        if (r.cashierTable is { IsDestroyed: false } cashier && CashierWanted(cashier))
        {
            if (cashier.posCollect.trans is { } circle) Begin(Job.Cashier, p, cashier, circle, 10, cashier.posCollect, 0.5f);
            if (_job != Job.None) return;
        }

        // Money in hand goes into the pads for sale.
        if (payPads && ChoosePad(p)) return;

        // Food to the shelves.
        for (var i = 0; i < r.shelveBehaviors.Count; i++)
        {
            var shelf = r.shelveBehaviors[i];
            // Needs a shelf with room, a matching item in hand and a point to stand at.
            if (shelf.IsFull() || !carry.HaveItem(shelf.GetShelveInfo().IngredientType) || shelf.posStaff is not { } at) continue;
            _kind = shelf.GetShelveInfo().IngredientType;
            Begin(Job.Stock, p, shelf, at, 6);
            if (_job != Job.None) return;
        }

        // A station with a batch ready cooks while the player stands in its circle.
        for (var i = 0; i < r.factoryCookingBehaviors.Count; i++)
        {
            var station = r.factoryCookingBehaviors[i];
            // Stations with a chef are left to the chef.
            if (station.IsHaveChef || station.factoryCookFood is not { } cook || !cook.CheckConditionCook() || station.posCooking.trans is not { } at) continue;
            Begin(Job.Cook, p, station, at, 40, station.posCooking, 0.3f);
            if (_job != Job.None) return;
        }

        // Ingredients into the inputs.
        for (var i = 0; i < r.factoryCookingBehaviors.Count; i++)
        {
            var station = r.factoryCookingBehaviors[i];
            if (InputTakes(station.factoryTakeIngredient, carry) && station.posInput.trans is { } at)
            {
                Begin(Job.Feed, p, station, at, 4, station.posInput, 0.3f);
                if (_job != Job.None) return;
            }
        }
        for (var i = 0; i < r.foodMachines.Count; i++)
        {
            var machine = r.foodMachines[i];
            if (InputTakes(machine.factoryTakeIngredient, carry) && machine.posInput.trans is { } at)
            {
                Begin(Job.Feed, p, machine, at, 4, machine.posInput, 0.3f);
                if (_job != Job.None) return;
            }
        }

        // Jobs that pick something up need a free hand; jobs above this point only hand over, cook
        // or serve.
        if (!full)
        {
            // Food from the outputs, while its shelf has room for it.
            for (var i = 0; i < r.factoryCookingBehaviors.Count; i++)
            {
                var station = r.factoryCookingBehaviors[i];
                if (OutputWanted(station.factoryProvideFood, carry) && station.posOutput.trans is { } at)
                {
                    Begin(Job.TakeOutput, p, station, at, 5, station.posOutput, 0.3f);
                    if (_job != Job.None) return;
                }
            }
            for (var i = 0; i < r.foodMachines.Count; i++)
            {
                var machine = r.foodMachines[i];
                if (OutputWanted(machine.factoryProvideFood, carry) && machine.posOutput.trans is { } at)
                {
                    Begin(Job.TakeOutput, p, machine, at, 5, machine.posOutput, 0.3f);
                    if (_job != Job.None) return;
                }
            }

            // Finished meals' dishes, when there is somewhere to take them.
            for (var i = 0; i < r.dinnerTables.Count && r.washingMachine is { IsDestroyed: false }; i++)
            {
                var table = r.dinnerTables[i];
                if (!table.CheckConditionCollectDishes() || table.GetTranformAI() is not { } at) continue;
                Begin(Job.ClearTable, p, table, at, 5);
                if (_job != Job.None) return;
            }

            // Ingredients the inputs lack.
            if (ChooseGather(p, carry)) return;
        }

        // Full of what nothing takes now (every shelf it fits is full, say): into the trash can with it,
        // or the inputs would never get what they lack.
        if (full && carry.IsHaveIngredient())
        {
            for (var i = 0; i < r.trashCans.Count; i++)
            {
                var can = r.trashCans[i];
                Begin(Job.Trash, p, can, can.PosForAi, 6);
                if (_job != Job.None)
                {
                    Trashed++;
                    return;
                }
            }
        }

        // Last resort: wait in the cashier's circle for a short while, then choose again.
        if (r.cashierTable is { IsDestroyed: false } idle && idle.posCollect.trans is { } wait)
        {
            Begin(Job.Idle, p, idle, wait, 1.0f, idle.posCollect, 0.5f);
        }
    }

    /// <summary>Customers wait at the head of the line, or enough money lies on the pile to fetch.</summary>
    private bool CashierWanted(CashierTable cashier)
    {
        // With staff at the till, waiting customers are no reason to go; only the pile is.
        if (cashier.isHaveStaff) return cashier.MoneyCount >= cashierPileToFetch;
        return CustomerWaitsToPay() || cashier.MoneyCount >= cashierPileToFetch;
    }

    private bool CustomerWaitsToPay()
    {
        var customers = _registry!.customerControllers;
        for (var i = 0; i < customers.Count; i++)
        {
            var c = customers[i];
            // Comparing references tells whether waiting to pay is the customer's current state;
            // position 0 is the head of the line, so those further back don't count.
            if (ReferenceEquals(c.customerState, c.waitingPurchase) && c.waitingPurchase.positionInfo is { id: 0 }) return true;
        }
        return false;
    }

    /// <summary>
    /// True as soon as one input has room for something carried; a missing component counts as
    /// taking nothing.
    /// </summary>
    private static bool InputTakes(FactoryTakeIngredient? take, CharacterCollector carry)
    {
        if (take is null) return false;
        for (var i = 0; i < take.inputIngredients.Count; i++)
        {
            var input = take.inputIngredients[i];
            if (!input.IsFull() && carry.HaveItem(input.ingredientType)) return true;
        }
        return false;
    }

    private bool OutputWanted(FactoryProvideFood? output, CharacterCollector carry)
    {
        if (output?.outputFood is not { } pile || !pile.IsHaveItemComplete() || output.product is null) return false;
        var kind = output.product.ingredientType;
        var shelf = _registry!.ShelveBehaviour(kind);
        if (shelf is null) return false;
        // What is already in hand is set against the shelf's room: room for 5 with 3 carried
        // leaves 2, so more is wanted; with 5 carried it is not.
        var room = shelf.CapacityEmptyInput(kind) - Carried(carry, kind);
        return room > 0;
    }

    private static int Carried(CharacterCollector carry, IngredientType kind)
    {
        var items = carry.Ingredients;
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ingredientType == kind) n++;
        }
        return n;
    }

    /// <summary>The ingredient an input lacks most, fetched from its fullest source.</summary>
    private bool ChooseGather(CharacterBehaviour p, CharacterCollector carry)
    {
        var r = _registry!;
        var bestNeed = 0;
        var kind = default(IngredientType);
        // Both loops share bestNeed and kind, so the largest need across stations and machines
        // wins; on a tie the first one found stays.
        for (var i = 0; i < r.factoryCookingBehaviors.Count; i++) Need(r.factoryCookingBehaviors[i].factoryTakeIngredient, carry, ref bestNeed, ref kind);
        for (var i = 0; i < r.foodMachines.Count; i++) Need(r.foodMachines[i].factoryTakeIngredient, carry, ref bestNeed, ref kind);
        if (bestNeed <= 0) return false;
        Component? source = null;
        Transform? at = null;
        var most = 0;
        for (var i = 0; i < r.commonTreeBehaviors.Count; i++)
        {
            var tree = r.commonTreeBehaviors[i];
            var n = tree.Tree?.NumProduct() ?? 0;
            // Starting from 0 with a strict comparison, an empty tree is never chosen.
            if (tree.GetIngredientProduct() != kind || n <= most || tree.GetPositionInput() is not { } point) continue;
            most = n;
            source = tree;
            at = point;
        }
        // Trucks compete with the best tree through the same running maximum, so a truck wins only
        // with strictly more.
        for (var i = 0; i < r.truckBehaviors.Count; i++)
        {
            var truck = r.truckBehaviors[i];
            var n = truck.trayIngredientCollector?.GetCapacityComplete() ?? 0;
            if (truck.GetIngredientProduct() != kind || n <= most || truck.GetPositionInput() is not { } point) continue;
            most = n;
            source = truck;
            at = point;
        }
        if (source is null || at is null) return false;
        _kind = kind;
        // Carried now plus the need, capped by free room. Carrying 2 of the kind among 3 items
        // with capacity 5 and a need of 6 gives 2 + min(6, 2) = 4.
        _wanted = Carried(carry, kind) + Math.Min(bestNeed, Math.Max(0, p.Capacity - carry.GetCountItem()));
        Begin(Job.Gather, p, source, at, 8);
        return _job != Job.None;
    }

    private static void Need(FactoryTakeIngredient? take, CharacterCollector carry, ref int bestNeed, ref IngredientType kind)
    {
        if (take is null) return;
        for (var i = 0; i < take.inputIngredients.Count; i++)
        {
            var input = take.inputIngredients[i];
            // Room in the pile less what is already in hand: maximum 10, 4 lying there and 2
            // carried gives 4. It can fall below zero, which the comparison below rejects.
            var need = input.ingredientCollector is { } pile ? pile.GetMaxCapacity() - pile.GetCapacityNormal() - Carried(carry, input.ingredientType) : 0;
            if (need <= bestNeed) continue;
            bestNeed = need;
            kind = input.ingredientType;
        }
    }

    private bool ChoosePad(CharacterBehaviour p)
    {
        // Looked up again on later calls only while none has been found.
        _placement ??= World.FindObjectOfType<BuildingPlacementManager>();
        var slots = _placement?.Context?.buildingSlots;
        if (slots is null) return false;
        var money = DataSystemContainerSO.Get(World)._gameValueDataSave_Runtime?.SerializedSaveData.money ?? 0;
        if (money <= 0) return false;
        BuildingSlotBehavior? pick = null;
        foreach (var pad in slots.Values)
        {
            if (pad.IsUnlocked || pad.price <= 0 || !pad.SceneObject.ActiveInHierarchy) continue;
            // A pad can be paid in parts, so 40 is enough to start on a dear one, while a cheaper
            // pad needs its full price. With 25 in hand, a pad at 100 is passed over and one at 20
            // is not.
            if (money < Math.Min(pad.price, 40)) continue;
            // Of the pads that qualify, the cheapest is taken.
            if (pick is null || pad.price < pick.price) pick = pad;
        }
        if (pick is null) return false;
        Begin(Job.PayPad, p, pick, pick.Transform, 30);
        return _job != Job.None;
    }

    // ---- standing ----

    private bool IsDone(CharacterBehaviour p, double now)
    {
        var carry = p.collector!;
        var here = now - _since;
        // The target can vanish or be switched off while the player walks or stands; this test
        // comes first because the cases below cast and use it.
        if (_target is null || _target.IsDestroyed || !_target.SceneObject.ActiveInHierarchy) return true;
        switch (_job)
        {
            case Job.Wash:
                return carry.GetDishAmount() == 0;
            case Job.Cashier:
            case Job.Idle:
                {
                    var cashier = (CashierTable)_target;
                    // Money on the pile or a customer at the head restarts the wait, so the job
                    // ends only after a quiet spell: 1 second for Idle, 0.6 for Cashier.
                    if (cashier.MoneyCount > 0 || CustomerWaitsToPay()) _idleSince = now;
                    return now - _idleSince > (_job == Job.Idle ? 1.0 : 0.6);
                }
            case Job.Stock:
                {
                    var shelf = (ShelveBehavior)_target;
                    return shelf.IsFull() || !carry.HaveItem(_kind);
                }
            case Job.Feed:
                // Stays at least 0.3 seconds, then leaves once no input has room for anything
                // carried.
                return here > 0.3 && !InputTakes(((FactoryBehaviour)_target).FactoryCollect() as FactoryTakeIngredient, carry);
            case Job.Cook:
                {
                    var cook = ((FactoryCookingBehavior)_target).factoryCookFood!;
                    // Also counts a batch that is ready but not yet cooking, so the player stays
                    // between two batches.
                    if (cook.IsCooking() || cook.CheckConditionCook()) _idleSince = now;
                    return now - _idleSince > 0.4;
                }
            case Job.TakeOutput:
                {
                    var output = ((FactoryBehaviour)_target).FactoryProvideFood();
                    // Applies the same test that started the job, so taking stops when the items
                    // in hand would fill the shelf.
                    if (p.IsFull() || !OutputWanted(output, carry)) return true;
                    return false;
                }
            case Job.ClearTable:
                return p.IsFull() || !((DinnerTable)_target).CheckConditionCollectDishes();
            case Job.Gather:
                {
                    if (p.IsFull() || Carried(carry, _kind) >= _wanted) return true;
                    // ChooseGather passes only trees and trucks, so whatever is not a tree can be
                    // cast to the truck type.
                    var left = _target is CommonTreeBehavior tree ? tree.Tree?.NumProduct() ?? 0
                        : ((CommonDeliveryTruckBehavior)_target).trayIngredientCollector?.GetCapacityComplete() ?? 0;
                    if (left > 0) _idleSince = now;
                    // An empty source gets 0.8 seconds to produce more before the player leaves
                    // with what it has.
                    return now - _idleSince > 0.8;
                }
            case Job.Trash:
                return !carry.IsHaveIngredient();
            case Job.PayPad:
                {
                    var pad = (BuildingSlotBehavior)_target;
                    var money = DataSystemContainerSO.Get(World)._gameValueDataSave_Runtime?.SerializedSaveData.money ?? 0;
                    if (money > 0) _idleSince = now;
                    // Leaves when the pad is unlocked, or 0.6 seconds after the money has run out.
                    return pad.IsUnlocked || now - _idleSince > 0.6;
                }
            default:
                return true;
        }
    }
}
