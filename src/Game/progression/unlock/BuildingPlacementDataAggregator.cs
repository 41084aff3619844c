/*
 * Turns the two JSON layout texts into area records held in memory, each with its pose and the
 * objects it unlocks. Initialize reads the buildings text and then the staff text; Read parses one
 * and passes its "map" entries to ReadArea, which uses ReadCommon for the pose and ReadBuilding
 * for the objects. Both passes fill the same collections, so ids must be unique across the two
 * texts and the first accepted use wins. Until Initialize has run, the lists and the dictionary
 * are empty.
 */
using System.Numerics;
using System.Text.Json;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Reads a store's two layout texts (buildings, then staff) and validates the whole layout before anything
/// is placed. A text that is not JSON, or nests too deep, is refused with one error naming it; every bad
/// entry (no id, an id already given in either text, a vector or rotation that is not finite numbers, a
/// template key the catalogue does not hold, an object "id" that is not a text or is already given to
/// another object) is logged with its text and place and skipped, and the rest
/// is kept. Template keys are only ever looked up in the catalogue, never read as paths or type names.
/// </summary>
public sealed class BuildingPlacementDataAggregator : IDataProcessor
{
    /// <summary>Largest coordinate a layout may use; anything beyond is a typo, not a store.</summary>
    public const double MaxCoordinate = 1e5;

    /// <summary>
    /// Nesting limit given to the parser; deeper text makes it throw, so the whole text is refused.
    /// A normal layout needs far less: root, map, area, objectsToUnlock, object and position make 6
    /// levels.
    /// </summary>
    private const int MaxDepth = 32;

    private readonly LayoutText _objectData;
    private readonly LayoutText _staffData;
    private readonly Func<string, bool> _isTemplateKey;
    private readonly Log _log;
    /// <summary>
    /// Keeps the order in which areas were accepted, buildings before staff, which the dictionary
    /// does not promise.
    /// </summary>
    private readonly List<string> _areaIds = new();
    private readonly Dictionary<string, ProcessedBuildingPlacementData> _processedBuildingPlacementDefinitionList = new();
    /// <summary>
    /// Maps an object's own id to the place that first used it, so a duplicate can be reported with
    /// both places.
    /// </summary>
    private readonly Dictionary<string, string> _placementIds = new(StringComparer.Ordinal);
    private readonly List<string> _problems = new();
    private bool _initialized;

    public BuildingPlacementDataAggregator(LayoutText buildings, LayoutText staff, Func<string, bool> isTemplateKey, Log log)
    {
        _objectData = buildings;
        _staffData = staff;
        _isTemplateKey = isTemplateKey;
        _log = log;
    }

    public IReadOnlyList<string> AreaIds => _areaIds;

    public IReadOnlyDictionary<string, ProcessedBuildingPlacementData> ProcessedBuildingPlacementDefinitionList =>
        _processedBuildingPlacementDefinitionList;

    /// <summary>Every problem found, one line each, as logged; empty for a sound layout.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>
    /// The null test comes first because ContainsKey throws on a null key.
    /// </summary>
    public bool IsContain(string id) => id != null && _processedBuildingPlacementDefinitionList.ContainsKey(id);

    public void Initialize()
    {
        // A second pass would find its own areas already registered and report them as duplicates,
        // so later calls do nothing.
        if (_initialized) return;
        _initialized = true;
        Read(_objectData);
        Read(_staffData);
    }

    private void Read(LayoutText text)
    {
        if (text.Text is null) return; // the loader has logged why
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text.Text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
                MaxDepth = MaxDepth,
            });
        }
        catch (JsonException e)
        {
            Problem(true, $"{text.Source}: not a layout text ({e.Message}); none of its areas are placed.");
            return;
        }
        // The elements read below belong to the document and are unusable once it is disposed, so
        // reading finishes inside this block and only copied strings and numbers are kept.
        using (doc)
        {
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("map", out var map))
            {
                Problem(false, $"{text.Source}: no \"map\"; it holds no areas.");
                return;
            }
            // Counts skipped entries too, so map[2] in a message is the third entry as written in
            // the text.
            var index = 0;
            foreach (var entry in Entries(map, text.Source + ": \"map\""))
            {
                ReadArea(entry, $"{text.Source}: map[{index++}]", text.Source);
            }
        }
    }

    /// <summary>
    /// Accepts a list or an object; an object's property names are dropped and its values taken in
    /// order. It runs lazily, so the problem for any other kind is logged only when a caller
    /// enumerates the result.
    /// </summary>
    private IEnumerable<JsonElement> Entries(JsonElement list, string where)
    {
        if (list.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in list.EnumerateArray()) yield return e;
        }
        else if (list.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in list.EnumerateObject()) yield return p.Value;
        }
        else Problem(true, $"{where} is not a list; nothing in it is read.");
    }

    private void ReadArea(JsonElement entry, string where, string source)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            Problem(true, $"{where} is not an object; skipped.");
            return;
        }
        if (!entry.TryGetProperty("id", out var idNode) || idNode.ValueKind != JsonValueKind.String ||
            string.IsNullOrWhiteSpace(idNode.GetString()))
        {
            Problem(true, $"{where} has no \"id\" text; skipped.");
            return;
        }
        var id = idNode.GetString()!;
        where = $"{where} ('{id}')";
        // Only accepted areas are registered, so an id whose earlier entry was skipped is still
        // free here.
        if (_processedBuildingPlacementDefinitionList.TryGetValue(id, out var first))
        {
            Problem(true, $"{where}: the id is already used in {first.source}; this entry is skipped.");
            return;
        }
        var area = new ProcessedBuildingPlacementData { id = id, source = source };
        if (!ReadCommon(entry, area, where)) return;
        // An area without this property is valid and keeps an empty building list.
        if (entry.TryGetProperty("objectsToUnlock", out var objects))
        {
            // Tested here, before Entries would report it, because a wrong kind (null included)
            // drops the whole area, while a bad object inside the list drops only itself.
            if (objects.ValueKind is not (JsonValueKind.Array or JsonValueKind.Object))
            {
                Problem(true, $"{where}: \"objectsToUnlock\" is not a list; skipped.");
                return;
            }
            var i = 0;
            foreach (var o in Entries(objects, where))
            {
                var building = ReadBuilding(o, id, $"{where}: objectsToUnlock[{i++}]");
                if (building != null) area.buildingList.Add(building);
            }
        }
        // Both collections are filled together, after the last check that can reject the area, so
        // they hold the same ids.
        _areaIds.Add(id);
        _processedBuildingPlacementDefinitionList.Add(id, area);
    }

    private ProcessedBuildingData? ReadBuilding(JsonElement node, string areaId, string where)
    {
        if (node.ValueKind != JsonValueKind.Object)
        {
            Problem(true, $"{where} is not an object; skipped.");
            return null;
        }
        if (!node.TryGetProperty("prefabPath", out var keyNode) || keyNode.ValueKind != JsonValueKind.String ||
            string.IsNullOrWhiteSpace(keyNode.GetString()))
        {
            Problem(true, $"{where} has no \"prefabPath\" text; skipped.");
            return null;
        }
        var key = keyNode.GetString()!;
        if (!_isTemplateKey(key))
        {
            Problem(true, $"{where}: \"prefabPath\" '{key}' is not a registered template; skipped.");
            return null;
        }
        // The id here is the owning area's; the object's own "id" goes to placementId.
        var building = new ProcessedBuildingData { id = areaId, prefabPath = key };
        where = $"{where} ('{key}')";
        // ReadPlacementId must come last because it claims the id: an object refused for its pose
        // leaves its id free for a later one.
        if (!ReadCommon(node, building, where) || !ReadPlacementId(node, building, where)) return null;
        return building;
    }

    /// <summary>The optional "id" of an object that keeps saved state: a text, unique among the store's objects.</summary>
    private bool ReadPlacementId(JsonElement node, ProcessedBuildingData building, string where)
    {
        if (!node.TryGetProperty("id", out var idNode)) return true;
        if (idNode.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(idNode.GetString()))
        {
            Problem(true, $"{where}: \"id\" is not a text; skipped.");
            return false;
        }
        var id = idNode.GetString()!;
        if (_placementIds.TryGetValue(id, out var first))
        {
            Problem(true, $"{where}: the object id '{id}' is already used at {first}; skipped.");
            return false;
        }
        _placementIds.Add(id, where);
        building.placementId = id;
        return true;
    }

    /// <summary>
    /// Fills the pose shared by areas and objects. A missing position gives zero and a missing
    /// rotation gives identity, both silently; a missing scale gives zero with a warning. A value
    /// that is present but malformed returns false, and the caller drops the entry.
    /// </summary>
    private bool ReadCommon(JsonElement node, CommonData data, string where)
    {
        if (!ReadVector(node, "position", where, out data.position)) return false;
        if (!ReadRotation(node, where, out data.rotation)) return false;
        if (!node.TryGetProperty("scale", out _))
        {
            Problem(false, $"{where}: no \"scale\"; it is placed at scale 0 and cannot be seen.");
        }
        return ReadVector(node, "scale", where, out data.scale);
    }

    private bool ReadVector(JsonElement node, string name, string where, out Vector3 v)
    {
        v = Vector3.Zero;
        if (!node.TryGetProperty(name, out var value)) return true;
        Span<float> c = stackalloc float[3];
        if (!Components(value, "xyz", c))
        {
            Problem(true, $"{where}: \"{name}\" is not three finite numbers; skipped.");
            return false;
        }
        v = new Vector3(c[0], c[1], c[2]);
        return true;
    }

    private bool ReadRotation(JsonElement node, string where, out Quaternion q)
    {
        q = Quaternion.Identity;
        if (!node.TryGetProperty("rotation", out var value)) return true;
        Span<float> c = stackalloc float[4];
        if (!Components(value, "xyzw", c))
        {
            Problem(true, $"{where}: \"rotation\" is not a quaternion of four finite numbers; skipped.");
            return false;
        }
        var r = new Quaternion(c[0], c[1], c[2], c[3]);
        var length = r.Length();
        // Normalizing divides by the length, so one near zero is refused. [0,0,0,2] has length 2
        // and becomes (0,0,0,1); an empty list or object reads as four zeros and fails here,
        // unlike an absent rotation.
        if (!(length > 1e-4f))
        {
            Problem(true, $"{where}: \"rotation\" is a zero quaternion; skipped.");
            return false;
        }
        q = Quaternion.Normalize(r);
        return true;
    }

    /// <summary>An object with the named members or a list of that many numbers; a missing component reads 0.</summary>
    private static bool Components(JsonElement value, string names, Span<float> into)
    {
        // Components that are not given rely on this clearing: [1,2] read as a vector becomes
        // (1,2,0).
        into.Clear();
        if (value.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            foreach (var e in value.EnumerateArray())
            {
                // Surplus elements are ignored without being checked, so [1,2,3,"x"] passes as a
                // vector.
                if (i >= into.Length) break;
                if (!Number(e, out into[i])) return false;
                i++;
            }
            return true;
        }
        if (value.ValueKind != JsonValueKind.Object) return false;
        for (var i = 0; i < names.Length; i++)
        {
            // Takes one letter of names as the property name, matched case-sensitively, so "X"
            // counts as missing and reads 0.
            if (value.TryGetProperty(names.AsSpan(i, 1), out var e) && !Number(e, out into[i])) return false;
        }
        return true;
    }

    private static bool Number(JsonElement e, out float f)
    {
        f = 0;
        // The limit applies to scale and rotation components as well as positions: 100000 passes,
        // 100000.5 fails. The kind is tested first because TryGetDouble throws on a non-number.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > MaxCoordinate) return false;
        f = (float)d;
        return true;
    }

    /// <summary>
    /// The flag sets only the log level; either way the message joins Problems. Errors mark content
    /// that is dropped, warnings a text without areas or an object that cannot be seen.
    /// </summary>
    private void Problem(bool error, string message)
    {
        _problems.Add(message);
        if (error) _log.Error(message);
        else _log.Warning(message);
    }
}
