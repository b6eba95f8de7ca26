/*
 * Runs the benchmark named by the first argument, or all five in turn when none is given; a name
 * that matches nothing prints nothing.
 */
using MergeLegion.Bench;

// Headless benchmarks: `dotnet run -c Release --project bench/MergeLegion.Bench [-- runtime|board|save|game|starts|all]`.
var which = args.Length > 0 ? args[0] : "all";
var output = Console.Out;
if (which is "all" or "runtime") RuntimeBench.Run(output);
if (which is "all" or "board") BoardBench.Run(output);
if (which is "all" or "save") SaveLoadBench.Run(output);
if (which is "all" or "game") GameBench.Run(output);
if (which is "all" or "starts") StartBench.Run(output);
