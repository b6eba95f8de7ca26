using System.Diagnostics;
using MergeLegion.Fuzz;

// Feeds damaged inputs to every reader of stored files and documents; one line per reader,
// then one summary line. Usage: fuzz [--inputs N] [--seed S] [--only NAME]
var inputs = 100_000L;
string? only = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--inputs": inputs = long.Parse(args[++i]); break;
        case "--seed": Targets.Seed = args[++i]; break;
        case "--only": only = args[++i]; break;
        default: Console.Error.WriteLine($"unknown argument {args[i]}"); return 2;
    }
}

var failed = 0;
var ran = 0;
long total = 0;
foreach (var target in Targets.All.Where(t => only == null || t.Name == only))
{
    ran++;
    var watch = Stopwatch.StartNew();
    var count = target.InputsOf(inputs);
    try
    {
        target.Run(count);
        Console.WriteLine($"fuzz {target.Name}: {count} inputs, no fault ({watch.Elapsed.TotalSeconds:F1} s)");
    }
    catch (Exception e)
    {
        failed++;
        Console.WriteLine($"fuzz {target.Name}: FAULT after {watch.Elapsed.TotalSeconds:F1} s\n{e.Message}\n{e.InnerException?.Message}");
    }
    total += count;
}
Console.WriteLine($"fuzz: {total} inputs over {ran} readers, {failed} with a fault");
return failed == 0 ? 0 : 1;
