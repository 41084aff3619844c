/*
 * Turns a store's JSON file into a StoreLayout that the scene builder can use even when the file
 * is damaged. Load checks and reads the file, then hands its text to Parse, which starts from a
 * layout of defaults and overwrites one part at a time. The walls, placements and travel pad have
 * their own readers, which log a bad entry and leave it out. Beneath them, the vector and number
 * helpers only answer true or false, so the caller writes the message, with the place in the file.
 * Nothing is kept between calls.
 */
using System.Numerics;
using System.Text.Json;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// Reads a store layout text. It never throws: a broken file gives the defaults, and a bad entry is
/// logged and skipped while the rest is read.
/// </summary>
public static class StoreLayoutReader
{
    public const string FileName = "store.json";
    /// <summary>
    /// The limit is 4,194,304 bytes; a file of exactly that length is still read.
    /// </summary>
    private const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The folder of a store's content; the id is a store enumeration name, never text from a file.</summary>
    public static string FolderOf(World world, string storeId) => Path.Combine(world.ContentPath, "stores", storeId);

    /// <summary>
    /// The result is never null. When the file is missing, too long or unreadable, it holds the id
    /// and the defaults: a 20 by 28 floor with no walls, player, pad or objects.
    /// </summary>
    public static StoreLayout Load(World world, string storeId)
    {
        var path = Path.Combine(FolderOf(world, storeId), FileName);
        var layout = new StoreLayout { Id = storeId };
        string text;
        // The read stays inside the try because the file can vanish or be locked after the
        // existence check. The length is tested first, so an oversized file is not brought into
        // memory. Exceptions other than I/O and access failures pass through to the caller.
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                world.Log.Error($"Store layout '{path}' is missing; the store is an empty floor.");
                return layout;
            }
            if (info.Length > MaxFileBytes)
            {
                world.Log.Error($"Store layout '{path}' is {info.Length} bytes, too big to be a layout; the store is an empty floor.");
                return layout;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Store layout '{path}' could not be read: {e.Message}");
            return layout;
        }
        return Parse(text, storeId, world.Log, path);
    }

    /// <summary>
    /// Works on text alone, without the disk. The source argument only prefixes log messages; Load
    /// passes the path there.
    /// </summary>
    public static StoreLayout Parse(string json, string storeId, Log log, string source = "store layout")
    {
        var layout = new StoreLayout { Id = storeId };
        JsonDocument doc;
        // Comments and trailing commas, which strict JSON forbids, are accepted. Any other syntax
        // error gives up the whole layout, since no part can be read from a broken document.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e)
        {
            log.Error($"{source}: not JSON ({e.Message}); the store is an empty floor.");
            return layout;
        }
        // The elements read below belong to the document and are invalid once it is disposed, so
        // the layout takes only strings, numbers and colours out of them.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on an element that is not an object, so here and in the
            // readers below the kind is tested before a property is looked up.
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{source}: the layout is not an object; the store is an empty floor.");
                return layout;
            }
            // A different id is only reported: layout.Id stays the requested storeId. A missing
            // id, or one that is not a string, passes without a message.
            if (root.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String && id.GetString() != storeId)
            {
                log.Warning($"{source}: it says it is '{id.GetString()}' but is read for '{storeId}'.");
            }
            if (root.TryGetProperty("floor", out var floor) && floor.ValueKind == JsonValueKind.Object)
            {
                // X is the width and Y the depth, and they are taken together or not at all: [30,
                // 0] leaves the floor at 20 by 28, not 30 by 28. The second lookup in the else
                // branch keeps a file without a size from being logged as an error.
                if (floor.TryGetProperty("size", out var size) && TryVector2(size, out var s) && s.X > 0 && s.Y > 0 && s.X <= 1000 && s.Y <= 1000)
                {
                    layout.FloorSize = s;
                }
                else if (floor.TryGetProperty("size", out _)) log.Error($"{source}: floor.size must be two positive numbers up to 1000; the default is used.");
                if (TryColor(floor, "color", log, source, out var fc)) layout.FloorColor = fc;
            }
            if (TryColor(root, "wallColor", log, source, out var wc)) layout.WallColor = wc;
            if (root.TryGetProperty("rateUnlockId", out var rate))
            {
                if (rate.ValueKind == JsonValueKind.String) layout.RateUnlockId = rate.GetString()!;
                else log.Warning($"{source}: \"rateUnlockId\" is not a text; no review prompt.");
            }
            ReadWalls(root, layout, log, source);
            // An explicit null here is logged as an error, because ReadPlacement wants an object;
            // for the travel pad below, null simply means there is none.
            if (root.TryGetProperty("player", out var player))
            {
                layout.Player = ReadPlacement(player, log, source + ": player");
            }
            if (root.TryGetProperty("travelPad", out var pad) && pad.ValueKind != JsonValueKind.Null)
            {
                layout.TravelPad = ReadTravelPad(pad, log, source);
            }
            if (root.TryGetProperty("objects", out var objects))
            {
                if (objects.ValueKind != JsonValueKind.Array) log.Error($"{source}: \"objects\" is not a list; no objects placed.");
                else
                {
                    var i = 0;
                    // Holds the ids accepted so far, compared by exact case, so "shelf" and
                    // "Shelf" are two ids. The first object with an id keeps it and later ones are
                    // dropped, which stops two objects sharing one saved state. The player's id is
                    // not entered.
                    var ids = new HashSet<string>(StringComparer.Ordinal);
                    foreach (var o in objects.EnumerateArray())
                    {
                        var where = $"{source}: objects[{i}]";
                        var placement = ReadPlacement(o, log, where);
                        // Counted before any skip, so the index in a message is the entry's
                        // position in the file and not in layout.Objects.
                        i++;
                        if (placement is null) continue;
                        if (placement.Id.Length > 0 && !ids.Add(placement.Id))
                        {
                            log.Error($"{where}: the id \"{placement.Id}\" is already used in this store; skipped.");
                            continue;
                        }
                        layout.Objects.Add(placement);
                    }
                }
            }
        }
        return layout;
    }

    /// <summary>
    /// A missing list is silent and means no walls. One bad wall does not stop those after it.
    /// </summary>
    private static void ReadWalls(JsonElement root, StoreLayout layout, Log log, string source)
    {
        if (!root.TryGetProperty("walls", out var walls)) return;
        if (walls.ValueKind != JsonValueKind.Array)
        {
            log.Error($"{source}: \"walls\" is not a list; no walls built.");
            return;
        }
        var i = 0;
        foreach (var w in walls.EnumerateArray())
        {
            var where = $"{source}: walls[{i++}]";
            // The order of these tests matters: the kind comes before the lookups, and once all
            // have passed, both position and size are assigned.
            if (w.ValueKind != JsonValueKind.Object ||
                !w.TryGetProperty("position", out var p) || !TryVector3(p, out var position) ||
                !w.TryGetProperty("size", out var s) || !TryVector3(s, out var size))
            {
                log.Error($"{where} needs a \"position\" and a \"size\" of three numbers; skipped.");
                continue;
            }
            if (size.X <= 0 || size.Y <= 0 || size.Z <= 0)
            {
                log.Error($"{where} has a size that is not positive; skipped.");
                continue;
            }
            // Null is stored for a missing or bad colour; StoreScenes then paints the wall with
            // layout.WallColor, so a colour mistake does not cost the store a wall.
            Color? color = TryColor(w, "color", log, where, out var c) ? c : null;
            layout.Walls.Add(new StoreWall(position, size, color));
        }
    }

    /// <summary>
    /// Only the template is required. A missing position or rotation becomes zero and a missing id
    /// becomes empty, but a value that is present and malformed rejects the whole entry. Whether
    /// the template exists is not checked here; StoreScenes finds out when it places the object.
    /// </summary>
    private static StorePlacement? ReadPlacement(JsonElement e, Log log, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            log.Error($"{where} is not an object; skipped.");
            return null;
        }
        if (!e.TryGetProperty("template", out var t) || t.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(t.GetString()))
        {
            log.Error($"{where} has no \"template\" key; skipped.");
            return null;
        }
        var position = Vector3.Zero;
        if (e.TryGetProperty("position", out var p) && !TryVector3(p, out position))
        {
            log.Error($"{where}: \"position\" is not three numbers; skipped.");
            return null;
        }
        var rotation = Vector3.Zero;
        if (e.TryGetProperty("rotation", out var r) && !TryVector3(r, out rotation))
        {
            log.Error($"{where}: \"rotation\" is not three numbers; skipped.");
            return null;
        }
        var id = "";
        if (e.TryGetProperty("id", out var idValue))
        {
            // A blank id is refused; an object that saves nothing must leave the property out.
            if (idValue.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(idValue.GetString()))
            {
                log.Error($"{where}: \"id\" is not a text; skipped.");
                return null;
            }
            id = idValue.GetString()!;
        }
        return new StorePlacement(t.GetString()!, position, rotation, id);
    }

    /// <summary>
    /// More lenient than ReadPlacement: only a bad position loses the pad, while other bad values
    /// are logged and replaced by defaults.
    /// </summary>
    private static StoreTravelPad? ReadTravelPad(JsonElement e, Log log, string source)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("position", out var p) || !TryVector3(p, out var position))
        {
            log.Error($"{source}: travelPad needs a \"position\" of three numbers; no travel pad.");
            return null;
        }
        var rotation = Vector3.Zero;
        if (e.TryGetProperty("rotation", out var r) && !TryVector3(r, out rotation))
        {
            log.Warning($"{source}: travelPad \"rotation\" is not three numbers; it is not turned.");
            rotation = Vector3.Zero;
        }
        var time = 2f;
        if (e.TryGetProperty("timeToUnlock", out var t))
        {
            // Accepts times above 0 and up to 600 seconds: 600 is kept, while 0 or 601 gives 2.
            if (t.ValueKind == JsonValueKind.Number && t.TryGetSingle(out var f) && float.IsFinite(f) && f > 0 && f <= 600) time = f;
            else log.Warning($"{source}: travelPad \"timeToUnlock\" must be a number of seconds above 0; 2 s is used.");
        }
        var unlockId = "";
        if (e.TryGetProperty("unlockId", out var u))
        {
            // An empty id has a meaning: StoreScenes then does not gate the pad behind an unlock
            // area.
            if (u.ValueKind == JsonValueKind.String) unlockId = u.GetString()!;
            else log.Warning($"{source}: travelPad \"unlockId\" is not a text; the pad is open from the start.");
        }
        return new StoreTravelPad(position, rotation, time, unlockId);
    }

    /// <summary>
    /// False covers both a missing colour, which is silent, and a malformed one, which is logged.
    /// The caller must use color only on true and otherwise keep its own default.
    /// </summary>
    private static bool TryColor(JsonElement parent, string name, Log log, string where, out Color color)
    {
        color = default;
        if (!parent.TryGetProperty(name, out var c)) return false;
        if (c.ValueKind == JsonValueKind.String && Color.TryParseHex(c.GetString(), out color)) return true;
        log.Warning($"{where}: \"{name}\" is not a colour like \"#rrggbb\"; the default is used.");
        return false;
    }

    /// <summary>A list of three numbers or an object with x, y and z; every number finite.</summary>
    public static bool TryVector3(JsonElement e, out Vector3 v)
    {
        // On false the vector is zero and nothing is logged. A list must have exactly three
        // entries; an object may carry further properties, which are ignored.
        v = default;
        float x, y, z;
        if (e.ValueKind == JsonValueKind.Array)
        {
            if (e.GetArrayLength() != 3 || !Num(e[0], out x) || !Num(e[1], out y) || !Num(e[2], out z)) return false;
        }
        else if (e.ValueKind == JsonValueKind.Object)
        {
            if (!e.TryGetProperty("x", out var ex) || !e.TryGetProperty("y", out var ey) || !e.TryGetProperty("z", out var ez) ||
                !Num(ex, out x) || !Num(ey, out y) || !Num(ez, out z)) return false;
        }
        else return false;
        v = new Vector3(x, y, z);
        return true;
    }

    /// <summary>
    /// Takes only a list of two numbers; the object form that TryVector3 allows is refused.
    /// </summary>
    private static bool TryVector2(JsonElement e, out Vector2 v)
    {
        v = default;
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2 || !Num(e[0], out var x) || !Num(e[1], out var y)) return false;
        v = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// Refuses quoted numbers such as "3" and magnitudes above one million; 1000000 itself passes.
    /// The limit is tested on the double, before narrowing to float, so the cast cannot overflow.
    /// </summary>
    private static bool Num(JsonElement e, out float f)
    {
        f = 0;
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > 1e6) return false;
        f = (float)d;
        return true;
    }

}
