/*
 * Builds a test world for staff on top of CustomerFixture, whose world, clock and log it shares.
 * The constructor lays the navigation floor, stores the tuning asset and only then adds the two
 * repositories. Hire instantiates a role's template and hands it its id, after which the member
 * advances only as the test calls Step, RunFor or RunUntil. Disposing the fixture disposes the
 * customer fixture beneath it.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Shell.Utils;
using Shopfloor.Game.Tests.Customers;

namespace Shopfloor.Game.Tests.Staff;

/// <summary>A small floor with a navigation area, the staff repositories filled from entries the test gives, and a way to hire.</summary>
internal sealed class StaffFixture : IDisposable
{
    public StaffFixture(params StaffTuning.StaffEntry[] staff)
    {
        Customers = new CustomerFixture();
        World.Navigation.SetFloor(-20, -20, 20, 20);
        var tuning = new StaffTuning { staff = staff.ToList() };
        // The asset goes in before the repositories are added, so the test's entries are already
        // there whenever they read it.
        World.DataAssets.Set(StaffTuning.AssetKey, tuning);
        var systems = World.CreateObject("StaffSystems");
        Data = systems.AddComponent<AIDataRepository>();
        Homes = systems.AddComponent<AIPositionRepository>();
    }

    public CustomerFixture Customers { get; }
    public World World => Customers.World;
    public AIDataRepository Data { get; }
    public AIPositionRepository Homes { get; }
    public int Warnings => Customers.Floor.Logs.Lines.Count(l => l.Level == Engine.Logging.LogLevel.Warning);

    public static StaffTuning.StaffEntry Entry(string id, StaffRole role, Vector3 home, int capacity = 3, float speed = 4f) =>
        new() { id = id, role = role, capacity = capacity, speed = speed, home = (SerializableVector3)home };

    /// <summary>Places the role's template at <paramref name="at"/> and starts it with <paramref name="id"/>, as an unlock does.</summary>
    public T Hire<T>(StaffRole role, string id, Vector3 at) where T : Component
    {
        var obj = World.Assets.Get<Template>(StaffTemplates.KeyOf(role))!.Instantiate(World, null, at, Quaternion.Identity);
        var member = obj.GetComponent<T>()!;
        ((Shopfloor.Game.Shell.Shared.ISpawnable)member).Initialize(id);
        return member;
    }

    public void Step(int frames = 1) => Customers.Step(frames);
    public void RunFor(double seconds) => Customers.RunFor(seconds);
    /// <summary>
    /// Seconds become whole frames at 60 a second, with the fraction cut off: 0.5 gives 30 frames,
    /// 0.01 gives none.
    /// </summary>
    public bool RunUntil(Func<bool> condition, double seconds) => Customers.RunUntil(condition, (int)(seconds * 60));

    public void Dispose() => Customers.Dispose();
}
