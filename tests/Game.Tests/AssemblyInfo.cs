// Game code keeps some process-wide statics (singletons, the shared tick, the pause flag), so game
// tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
