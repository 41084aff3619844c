/*
 * Turns a store's three texts into one checked object that holds the layout, the shipped unlock
 * entries and the unlock order. Load reads the files and passes their texts to FromTexts, which
 * can also be called with texts from elsewhere. FromTexts builds the layout first, then fills
 * Shipped and Order from the unlock text, and compares the two sides last, because that check
 * needs both complete. A bad entry costs only itself: it is reported and left out, and reading
 * goes on. An unreadable unlock text still gives a content object, with Shipped and Order empty.
 */
using System.Text.Json;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Everything a store's growth is made of, read from its folder: the two layout texts
/// (<see cref="BuildingsFile"/>, <see cref="StaffFile"/>) and the unlock table (<see cref="UnlockFile"/>:
/// each area's shipped price and open flag, and which areas each unlock opens next). The parts are checked
/// against each other; every problem is logged and listed in <see cref="Problems"/>, and what is sound is kept.
/// </summary>
public sealed class StoreUnlockContent
{
    public const string BuildingsFile = "buildings.json";
    public const string StaffFile = "staff.json";
    public const string UnlockFile = "unlock.json";

    /// <summary>No layout or unlock text is bigger than this; a bigger file is refused unread.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Kept in the order of the work: reading files, layout, unlock table, then the cross check.
    /// </summary>
    private readonly List<string> _problems = new();

    /// <summary>
    /// Private, so content is made through FromTexts, which fills in the unlock data before handing
    /// the object out.
    /// </summary>
    private StoreUnlockContent(string storeId, BuildingPlacementDataAggregator layout)
    {
        StoreId = storeId;
        Layout = layout;
    }

    public string StoreId { get; }
    public BuildingPlacementDataAggregator Layout { get; }
    public UnlockOrderData Order { get; } = new();

    /// <summary>The store's shipped unlock entries, in the save format's shape; merged into the live record at store start.</summary>
    public UnlockData Shipped { get; } = new();

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>Reads a store's folder; template keys are checked against the world's catalogue.</summary>
    public static StoreUnlockContent Load(World world, string storeId)
    {
        var folder = StoreLayoutReader.FolderOf(world, storeId);
        var problems = new List<string>();
        var buildings = ReadText(Path.Combine(folder, BuildingsFile), world.Log, problems);
        var staff = ReadText(Path.Combine(folder, StaffFile), world.Log, problems);
        var unlock = ReadText(Path.Combine(folder, UnlockFile), world.Log, problems);
        var content = FromTexts(storeId, buildings, staff, unlock, key => world.Assets.Contains<Template>(key), world.Log);
        // These were logged by ReadText already, so they go straight into the list instead of
        // through Problem, which would log them again. They go to the front because the files were
        // read before anything else was checked.
        content._problems.InsertRange(0, problems);
        return content;
    }

    /// <summary>
    /// The steps depend on each other: the layout is initialized before its problems are copied,
    /// and CrossCheck runs after ReadUnlock because it looks up the entries read there. Run
    /// earlier, it would report every area as having no entry.
    /// </summary>
    public static StoreUnlockContent FromTexts(string storeId, LayoutText buildings, LayoutText staff, LayoutText unlock,
        Func<string, bool> isTemplateKey, Log log)
    {
        var layout = new BuildingPlacementDataAggregator(buildings, staff, isTemplateKey, log);
        layout.Initialize();
        var content = new StoreUnlockContent(storeId, layout);
        content._problems.AddRange(layout.Problems);
        content.ReadUnlock(unlock, log);
        content.CrossCheck(log);
        return content;
    }

    /// <summary>The file's text, or a null text with one error naming the file when it cannot be a layout.</summary>
    public static LayoutText ReadText(string path, Log log, List<string>? problems = null)
    {
        string? error = null;
        string? text = null;
        try
        {
            // Existence is tested before Length, which throws for a missing file. The limit is 4 *
            // 1024 * 1024 = 4194304 bytes: a file of exactly that size is read, one byte more is
            // refused. A locked or forbidden file ends in the catch as a problem; other kinds of
            // exception go on to the caller.
            var info = new FileInfo(path);
            if (!info.Exists) error = $"{path}: missing; it adds nothing to the store.";
            else if (info.Length > MaxFileBytes) error = $"{path}: {info.Length} bytes, too big to be a layout; refused.";
            else text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{path}: could not be read ({e.Message}).";
        }
        if (error != null)
        {
            log.Error(error);
            problems?.Add(error);
        }
        // The path is kept even when the text is null, so later messages can still name their
        // source.
        return new LayoutText(path, text);
    }

    private void ReadUnlock(LayoutText text, Log log)
    {
        // A null text adds no problem here, since ReadText reported the cause when it made it.
        // CrossCheck still runs and names each area left without an entry.
        if (text.Text is null) return;
        JsonDocument doc;
        // Comments and trailing commas are accepted, for files edited by hand. The deepest value
        // used sits four levels down (root, dictionary, list, entry), well within 16; nesting
        // beyond that throws JsonException and is handled like any syntax error.
        try { doc = JsonDocument.Parse(text.Text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 16 }); }
        catch (JsonException e)
        {
            Problem(log, true, $"{text.Source}: not an unlock table ({e.Message}); no area has a price.");
            return;
        }
        // The elements are valid only until the document is disposed, so both readers copy out
        // strings and numbers and keep no JsonElement.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Problem(log, true, $"{text.Source}: not an object; no area has a price.");
                return;
            }
            // The two parts are read independently: a missing "unlockInfos" list does not stop the
            // order from being read.
            ReadInfos(root, text.Source, log);
            ReadOrder(root, text.Source, log);
        }
    }

    private void ReadInfos(JsonElement root, string source, Log log)
    {
        var infos = Shipped.SerializedUnlockSaveData.unlockInfos;
        if (!root.TryGetProperty("unlockInfos", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            Problem(log, true, $"{source}: no \"unlockInfos\" list; no area has a price.");
            return;
        }
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            // The index is zero-based and also counts skipped entries, so it matches the position
            // in the file.
            var where = $"{source}: unlockInfos[{i++}]";
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("unlockId", out var idNode) ||
                idNode.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(idNode.GetString()))
            {
                Problem(log, true, $"{where} has no \"unlockId\" text; skipped.");
                continue;
            }
            var id = idNode.GetString()!;
            // The first accepted entry wins. One refused for its price was never added, so a later
            // entry with the same id can still be taken.
            if (infos.Exists(x => x.unlockId == id))
            {
                Problem(log, true, $"{where} ('{id}'): the id is listed twice; skipped.");
                continue;
            }
            var price = 0;
            // A missing price means 0. The kind is tested first because TryGetInt32 throws on a
            // value that is not a number. Prices such as 2.5, -5 or 3000000000 (beyond an int)
            // drop the whole entry, so a typing error never turns into a free area.
            if (e.TryGetProperty("price", out var p) && (p.ValueKind != JsonValueKind.Number || !p.TryGetInt32(out price) || price < 0))
            {
                Problem(log, true, $"{where} ('{id}'): \"price\" is not a whole number of 0 or more; skipped.");
                continue;
            }
            // Only a JSON true opens the area; a missing value, 1 or the text "true" leaves it
            // closed.
            var open = e.TryGetProperty("isOpen", out var o) && o.ValueKind == JsonValueKind.True;
            infos.Add(new UnlockInfo { unlockId = id, price = price, isOpen = open });
        }
    }

    private void ReadOrder(JsonElement root, string source, Log log)
    {
        // The dictionary is optional: without it Order stays empty and nothing is reported.
        if (!root.TryGetProperty("PostUnlockEntityDictionary", out var dict)) return;
        if (dict.ValueKind != JsonValueKind.Object)
        {
            Problem(log, true, $"{source}: \"PostUnlockEntityDictionary\" is not an object; no unlock opens another.");
            return;
        }
        foreach (var pair in dict.EnumerateObject())
        {
            var where = $"{source}: PostUnlockEntityDictionary '{pair.Name}'";
            // JSON may repeat a name, and Add would throw on the second one, so the first accepted
            // list is kept.
            if (Order.PostUnlockEntityDictionary.ContainsKey(pair.Name))
            {
                Problem(log, true, $"{where} is listed twice; skipped.");
                continue;
            }
            if (pair.Value.ValueKind != JsonValueKind.Array)
            {
                Problem(log, true, $"{where} is not a list; skipped.");
                continue;
            }
            var next = new List<UnlockEntranceData>();
            var i = 0;
            foreach (var e in pair.Value.EnumerateArray())
            {
                var at = $"{where}[{i++}]";
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("id", out var idNode) ||
                    idNode.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(idNode.GetString()))
                {
                    Problem(log, true, $"{at} has no \"id\" text; skipped.");
                    continue;
                }
                var efx = 0;
                // Unlike a bad price, a bad "efxValue" keeps the entry: it only affects the
                // camera, so it is a warning and the value falls back to 0.
                if (e.TryGetProperty("efxValue", out var fx) && (fx.ValueKind != JsonValueKind.Number || !fx.TryGetInt32(out efx)))
                {
                    Problem(log, false, $"{at}: \"efxValue\" is not a whole number; no camera move.");
                    efx = 0;
                }
                next.Add(new UnlockEntranceData { id = idNode.GetString()!, efxValue = efx });
            }
            Order.PostUnlockEntityDictionary.Add(pair.Name, next);
        }
    }

    /// <summary>Every area has a price, and every id the order names is an area with a price.</summary>
    private void CrossCheck(Log log)
    {
        // Reports only; entries named here stay in Shipped and Order. Example: 'A' opens 'B', and
        // B is placed but priced -5. ReadInfos dropped B's entry, so B is reported in the area
        // loop and again as something 'A' opens.
        var infos = Shipped.SerializedUnlockSaveData.unlockInfos;
        foreach (var id in Layout.AreaIds)
        {
            if (!infos.Exists(x => x.unlockId == id)) Problem(log, true, $"{StoreId}: area '{id}' has no entry in {UnlockFile}; it never opens.");
        }
        foreach (var info in infos)
        {
            // A price or an order key for an unplaced area is a warning, while an area or a target
            // that cannot open is an error.
            if (!Layout.IsContain(info.unlockId)) Problem(log, false, $"{StoreId}: {UnlockFile} prices '{info.unlockId}', which no layout text places.");
        }
        foreach (var (from, next) in Order.PostUnlockEntityDictionary)
        {
            if (!Layout.IsContain(from)) Problem(log, false, $"{StoreId}: {UnlockFile} lists what '{from}' opens, but no layout text places '{from}'.");
            foreach (var e in next)
            {
                if (!Layout.IsContain(e.id) || !infos.Exists(x => x.unlockId == e.id))
                    Problem(log, true, $"{StoreId}: '{from}' opens '{e.id}', which has no layout entry or no price; it is skipped.");
            }
        }
    }

    /// <summary>
    /// Adds the message to the list and logs it, so the two stay in step; the flag picks error or
    /// warning.
    /// </summary>
    private void Problem(Log log, bool error, string message)
    {
        _problems.Add(message);
        if (error) log.Error(message);
        else log.Warning(message);
    }
}
