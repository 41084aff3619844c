/*
 * Checks that the row class sources on disk match what TableCodeGenerator makes from the schema.
 * One test looks for drift in the committed folder under the repository root. The other writes a
 * full set into a scratch folder, damages it, and expects FindDrift to report the damage and a
 * second Write to repair it. Both take the schema from TableFixture, which loads it once and
 * shares it.
 */
using Shopfloor.TableGen;

namespace Shopfloor.Game.Tests.Tables;

[Collection(RowClassesCollection.Name)]
public class GeneratedRowClassesTests
{
    [Fact]
    public void TheCommittedRowClassesAreWhatTheSchemaGenerates()
    {
        var folder = Path.Combine(RepositoryRoot.Path, "src", "Game", "tables");

        var drift = TableCodeGenerator.FindDrift(TableFixture.Schema, folder);

        Assert.True(drift.Count == 0, "Run `dotnet run --project tools/TableGen`: " + string.Join(" ", drift));
    }

    [Fact]
    public void AChangedMissingOrLeftOverFileCountsAsDriftAndWritingMendsIt()
    {
        var folder = Directory.CreateTempSubdirectory("tablegen-").FullName;
        try
        {
            var schema = TableFixture.Schema;
            TableCodeGenerator.Write(schema, folder);
            File.AppendAllText(Path.Combine(folder, "DB_Player.cs"), "// edited by hand\n");
            File.Delete(Path.Combine(folder, "DB_Truck.cs"));
            // The generator's Marker is what separates these two extra files: DB_Gone.cs carries
            // it and counts as left over, while Helper.cs lacks it and must be neither reported
            // nor deleted.
            File.WriteAllText(Path.Combine(folder, "DB_Gone.cs"), TableCodeGenerator.Marker + "\n");
            File.WriteAllText(Path.Combine(folder, "Helper.cs"), "// written by hand\n");

            var drift = TableCodeGenerator.FindDrift(schema, folder);

            // One edited, one deleted and one left-over file make three; a fourth entry would mean
            // Helper.cs was counted too.
            Assert.Equal(3, drift.Count);
            Assert.Contains(drift, d => d.StartsWith("DB_Player.cs", StringComparison.Ordinal));
            Assert.Contains(drift, d => d.StartsWith("DB_Truck.cs", StringComparison.Ordinal));
            Assert.Contains(drift, d => d.StartsWith("DB_Gone.cs", StringComparison.Ordinal));
            TableCodeGenerator.Write(schema, folder);
            Assert.Empty(TableCodeGenerator.FindDrift(schema, folder));
            Assert.True(File.Exists(Path.Combine(folder, "Helper.cs")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
