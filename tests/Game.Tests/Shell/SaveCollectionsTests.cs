/*
 * Keeps the list of collection types in SaveCollections in step with the save records. One test
 * walks the type graph of the records and demands that each list or array type found is known; the
 * other checks the factories themselves. A record field with a new collection type fails here
 * until that type is listed.
 */
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Tests.Shell;

public sealed class SaveCollectionsTests
{
    /// <summary>Every list and array type a save record can hold, through its fields, elements and "$type" choices.</summary>
    private static HashSet<Type> CollectionsOfRecords()
    {
        var found = new HashSet<Type>();
        var seen = new HashSet<Type>();
        // The walk starts from the concrete record classes, so a new record is covered without
        // touching this test.
        var queue = new Queue<Type>(typeof(SaveRecord).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(SaveRecord)) && !t.IsAbstract));
        while (queue.TryDequeue(out var type))
        {
            // Skipping visited types also ends the walk when types refer to each other in a cycle.
            if (!seen.Add(type)) continue;
            var plan = SaveTypePlan.For(type);
            switch (plan.Kind)
            {
                case SaveValueKind.List or SaveValueKind.Array:
                    found.Add(type);
                    // Elements can hold collections of their own, so they are walked too.
                    queue.Enqueue(plan.ElementType!);
                    break;
                case SaveValueKind.Object:
                    foreach (var f in plan.Fields) queue.Enqueue(f.Field.FieldType);
                    foreach (var d in plan.DerivedTypes) queue.Enqueue(d);
                    break;
            }
        }
        return found;
    }

    [Fact]
    public void EveryListAndArrayARecordHoldsCanBeMadeWithoutReflection()
    {
        var collections = CollectionsOfRecords();
        // Assert.All passes on an empty set, so an empty walk must fail here.
        Assert.NotEmpty(collections);
        Assert.All(collections, t => Assert.True(SaveCollections.Knows(t), $"{t} is held by a save record but not listed in {nameof(SaveCollections)}."));
    }

    [Fact]
    public void ListsAndArraysAreMadeEmptyOrAtLengthAndAnUnlistedTypeIsRefused()
    {
        var list = SaveCollections.NewList(typeof(List<int>));
        list.Add(3);
        Assert.Equal([3], (List<int>)list);
        Assert.Equal(new string?[2], (string?[])SaveCollections.NewArray(typeof(string[]), 2));
        Assert.Throws<NotSupportedException>(() => SaveCollections.NewList(typeof(List<Uri>)));
    }
}
