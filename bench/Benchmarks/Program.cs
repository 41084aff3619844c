using Shopfloor.Benchmarks;

// Headless frame benchmark of the engine: a busy scene stepped on the synthetic clock.
var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
EngineFrameBenchmark.Run(frames);
