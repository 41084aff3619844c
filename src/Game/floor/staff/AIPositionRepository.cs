using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The staff members' homes by staff id: a point under this object for each entry of the staff tuning.
/// An id without a home gets <see cref="_defaultPosition"/>.
/// </summary>
public sealed class AIPositionRepository : SingletonBind<AIPositionRepository>
{
    public Transform? _defaultPosition;
    private readonly Dictionary<string, Transform> _staffPositionDataDictionary = new(StringComparer.Ordinal);

    protected override void OnAwake()
    {
        _defaultPosition ??= Transform;
        var tuning = World.DataAssets.Get<StaffTuning>(StaffTuning.AssetKey);
        foreach (var e in tuning.staff)
        {
            if (string.IsNullOrEmpty(e.id)) continue;
            var home = World.CreateObject("Home " + e.id, Transform);
            home.Transform.Position = e.home;
            _staffPositionDataDictionary[e.id] = home.Transform;
        }
    }

    public void Set(string id, Transform home) => _staffPositionDataDictionary[id] = home;

    public Transform GetTransformByID(string id) =>
        id != null && _staffPositionDataDictionary.TryGetValue(id, out var t) && !t.SceneObject.IsDestroyed ? t : _defaultPosition ?? Transform;

    public static AIPositionRepository? Find(World world) => Registered ?? world.FindObjectOfType<AIPositionRepository>();
}
