/*
 * Parses the arguments, fills in missing paths, loads the schema, then either compares the output
 * folder with it or writes to it. Exit code 2 means bad arguments or no repository root, 1 means
 * schema errors or drift, and 0 means success.
 */
using Shopfloor.Platform.TableDatabase;
using Shopfloor.TableGen;

// Regenerates the row classes from the table schema. Paths default to the repository that holds the
// working folder; --check only reports drift and fails on it.
var check = false;
string? schemaPath = null;
string? outFolder = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--check": check = true; break;
        // A trailing --schema without a value fails the guard and reaches the usage error; ++i
        // consumes the value so the loop doesn't read it as an option.
        case "--schema" when i + 1 < args.Length: schemaPath = args[++i]; break;
        case "--out" when i + 1 < args.Length: outFolder = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: TableGen [--schema FILE] [--out FOLDER] [--check]");
            return 2;
    }
}

// One given path still needs the root for the other; only with both is the search skipped.
if (schemaPath is null || outFolder is null)
{
    var root = FindRepositoryRoot(Directory.GetCurrentDirectory());
    if (root is null)
    {
        Console.Error.WriteLine("No Shopfloor.slnx above the working folder; pass --schema and --out.");
        return 2;
    }
    schemaPath ??= Path.Combine(root, "content", "tables", "schema.json");
    outFolder ??= Path.Combine(root, "src", "Game", "tables");
}

var errors = new List<string>();
var schema = TableSchema.Load(schemaPath, errors);
foreach (var error in errors) Console.Error.WriteLine(error);
// Any reported error stops the run before the output folder is touched, even if a schema was
// returned.
if (schema is null || errors.Count > 0) return 1;

if (check)
{
    var drift = TableCodeGenerator.FindDrift(schema, outFolder);
    foreach (var line in drift) Console.Error.WriteLine(line);
    return drift.Count == 0 ? 0 : 1;
}

var changed = TableCodeGenerator.Write(schema, outFolder);
foreach (var line in changed) Console.WriteLine(line);
Console.WriteLine($"{schema.Tables.Count} tables; {changed.Count} files changed in {outFolder}.");
return 0;

static string? FindRepositoryRoot(string start)
{
    // Parent is null above the drive root, which ends the climb.
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Shopfloor.slnx"))) return dir.FullName;
    return null;
}
