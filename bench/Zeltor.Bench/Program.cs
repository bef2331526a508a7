/*
 * Finds the concrete IBenchSuite types in this assembly by reflection, so a new suite needs no
 * registration, just a public parameterless constructor. Suites run in name order and fill one
 * shared table, printed at the end.
 */
using System.Reflection;
using Zeltor.Bench;

// Runs every suite (or those named on the command line) and prints one table.
var suites = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
    .OrderBy(s => s.Name, StringComparer.Ordinal)
    .ToList();

if (args.Contains("--list"))
{
    foreach (var s in suites) Console.WriteLine(s.Name);
    return 0;
}

// Names that match nothing are ignored as long as one matches; when none does, the exit code is 2.
var chosen = args.Length == 0 ? suites : suites.Where(s => args.Contains(s.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"no suite named {string.Join(", ", args)}; known: {string.Join(", ", suites.Select(s => s.Name))}");
    return 2;
}

Zeltor.Platform.Log.ConsoleLevel = Zeltor.Platform.LogLevel.Warning;
var table = new BenchTable();
foreach (var suite in chosen)
{
    table.CurrentSuite = suite.Name;
    Console.Error.WriteLine($"running {suite.Name}...");
    suite.Run(table);
}
table.Print(Console.Out);
return 0;
