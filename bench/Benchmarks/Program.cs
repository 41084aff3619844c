using Shopfloor.Benchmarks;

// Headless frame benchmarks on the synthetic clock: "engine" (a busy scene of plain components),
// "store1" (the player walking a fixed route past trees and a trash can), "game" (the first store as
// the game boots it, idle), "staffed" (the first store with every area bought and every staff member hired),
// "customers" (a floor full of customers) or "busy" (the busiest Store1, played by the scripted player).
// All by default. Each warms for a
// few seconds first, so figures are steady-state.
var which = args.Length > 0 && !int.TryParse(args[0], out _) ? args[0] : "all";
var numbers = args.Where(a => int.TryParse(a, out _)).Select(int.Parse).ToArray();
if (which is "all" or "engine") EngineFrameBenchmark.Run(numbers.Length > 0 ? numbers[0] : 3000);
if (which is "all" or "store1") Store1FloorBenchmark.Run(numbers.Length > 0 ? numbers[0] : 100_000);
if (which is "all" or "game") StoreGameBenchmark.Run(numbers.Length > 0 ? numbers[0] : 100_000);
if (which is "all" or "staffed") StaffedStoreBenchmark.Run(numbers.Length > 0 ? numbers[0] : 100_000);
if (which is "all" or "customers") CustomerFloorBenchmark.Run(numbers.Length > 0 ? numbers[0] : 20_000);
if (which is "all" or "busy") BusyStoreBenchmark.Run(numbers.Length > 0 ? numbers[0] : 20_000);
