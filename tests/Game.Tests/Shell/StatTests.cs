/*
 * Covers a stat, whose value is its base plus modifiers keyed by id, and the dictionary that
 * stores those modifiers as parallel key and value lists. The tests work on plain objects and need
 * no world.
 */
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Shell;

public sealed class StatTests
{
    [Fact]
    public void ModifiersAddToTheBaseAndOneIdNeverStacks()
    {
        var stat = new Stat(10f);
        Assert.True(stat.AddModifier("Player", 5f));
        Assert.False(stat.AddModifier("Player", 50f));
        stat.AddModifier("Staff", -2.5f);
        // 10 + 5 - 2.5; the refused 50 changes nothing, and removing "Player" leaves 7.5.
        Assert.Equal(12.5f, stat.GetValue());

        stat.RemoveModifier("Player");
        Assert.Equal(7.5f, stat.GetValue());
        stat.ClearAll();
        stat.SetValue(3f);
        Assert.Equal((3f, 3f), (stat.GetValue(), stat.GetBaseValue()));
    }

    [Fact]
    public void AStatWithoutItsDictionaryReadsItsBase()
    {
        var stat = new Stat(4f) { modifiers = null! };
        Assert.Equal(4f, stat.GetValue());
        Assert.NotNull(stat.Modifiers);
    }

    [Fact]
    public void ReadingTheValueAllocatesNothing()
    {
        var stat = new Stat(1f);
        for (var i = 0; i < 5; i++) stat.AddModifier("m" + i, i);
        var sum = 0f;
        // One read before measuring keeps first-call costs out of the count.
        sum += stat.GetValue();
        Assert.Equal(0, Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 10_000; i++) sum += stat.GetValue();
        }));
        Assert.True(sum > 0);
    }

    [Fact]
    public void StoredListsRebuildTheDictionaryLaterDuplicatesWinAndExtraEntriesAreIgnored()
    {
        var dict = new StatDictionary();
        // Four keys meet three values: "a" becomes 1 and then 3, and "c" has no value and is
        // dropped.
        dict.keyData.AddRange(["a", "b", "a", "c"]);
        dict.valueData.AddRange([1f, 2f, 3f]);
        dict.OnAfterDeserialize();
        Assert.Equal(new Dictionary<string, float> { ["a"] = 3f, ["b"] = 2f }, dict);

        dict["z"] = 9f;
        // Saving replaces the lists, so the repeated "a" and the unpaired "c" are gone.
        dict.OnBeforeSerialize();
        Assert.Equal(["a", "b", "z"], dict.keyData);
        Assert.Equal([3f, 2f, 9f], dict.valueData);
    }
}
