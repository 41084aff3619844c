// Game state lives on each world, so game tests run in parallel; the row classes' tests share one
// collection (see Tables/RowClassesCollection.cs).
