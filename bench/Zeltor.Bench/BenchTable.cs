/*
 * Rows collect in call order, each stamped with the suite current when it is added, so
 * CurrentSuite must be set before a suite adds its rows. Print then pads them into one
 * pipe-separated table.
 */
using System.Globalization;

namespace Zeltor.Bench;

/// <summary>The one table every suite writes its rows into: what was measured, the numbers, the target and whether it was met.</summary>
public sealed class BenchTable
{
    private readonly List<(string Suite, string Case, string Value, string Target, bool? Met)> rows = new();

    public string CurrentSuite { get; set; } = "";

    /// <summary>
    /// At most four decimals with a point in any locale: 1.23456 ms becomes "1.2346 ms".
    /// </summary>
    public void Add(string measure, double value, string unit, string target = "", bool? met = null) =>
        rows.Add((CurrentSuite, measure, value.ToString("0.####", CultureInfo.InvariantCulture) + " " + unit, target, met));

    public void AddText(string measure, string value, string target = "", bool? met = null) =>
        rows.Add((CurrentSuite, measure, value, target, met));

    /// <summary>
    /// Only an explicit false fails; rows without a verdict, or no rows, leave this true.
    /// </summary>
    public bool AllMet => rows.TrueForAll(r => r.Met != false);

    public void Print(TextWriter w)
    {
        // The heading's length is the minimum width; Max would throw on an empty list.
        int a = Math.Max(5, rows.Count == 0 ? 5 : rows.Max(r => r.Suite.Length));
        int b = Math.Max(7, rows.Count == 0 ? 7 : rows.Max(r => r.Case.Length));
        int c = Math.Max(5, rows.Count == 0 ? 5 : rows.Max(r => r.Value.Length));
        int d = Math.Max(6, rows.Count == 0 ? 6 : rows.Max(r => r.Target.Length));
        w.WriteLine($"| {"suite".PadRight(a)} | {"measure".PadRight(b)} | {"value".PadRight(c)} | {"target".PadRight(d)} | met |");
        // The extra 2 covers the spaces around each cell.
        w.WriteLine($"|{new string('-', a + 2)}|{new string('-', b + 2)}|{new string('-', c + 2)}|{new string('-', d + 2)}|-----|");
        foreach (var r in rows)
            w.WriteLine($"| {r.Suite.PadRight(a)} | {r.Case.PadRight(b)} | {r.Value.PadRight(c)} | {r.Target.PadRight(d)} | {(r.Met == null ? "   " : r.Met.Value ? "yes" : "NO ")} |");
    }
}
