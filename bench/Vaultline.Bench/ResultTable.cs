/*
 * Add turns each result into a row of finished strings, and Print needs all of them before it
 * writes, because a column is as wide as its longest cell.
 */
using System.Globalization;

namespace Vaultline.Bench;

/// <summary>Collects every benchmark's results during a run and prints them as one aligned table at the end.</summary>
internal sealed class ResultTable
{
    private static readonly string[] Headers = ["benchmark", "measure", "value", "unit", "goal"];
    private readonly List<string[]> rows = [];

    /// <summary>
    /// The cells must follow the order of Headers, since Print matches them by index.
    /// </summary>
    public void Add(string benchmark, BenchResult result) =>
        rows.Add([benchmark, result.Name, Format(result.Value), result.Unit, result.Goal ?? ""]);

    public void Print(TextWriter output)
    {
        var widths = new int[Headers.Length];
        for (int c = 0; c < Headers.Length; c++)
        {
            widths[c] = Headers[c].Length;
            foreach (var row in rows) widths[c] = Math.Max(widths[c], row[c].Length);
        }
        WriteRow(output, Headers, widths);
        WriteRow(output, Array.ConvertAll(widths, w => new string('-', w)), widths);
        foreach (var row in rows) WriteRow(output, row, widths);
    }

    private static void WriteRow(TextWriter output, string[] cells, int[] widths)
    {
        var line = new System.Text.StringBuilder();
        for (int c = 0; c < cells.Length; c++)
        {
            if (c > 0) line.Append("  ");
            // Column 2 holds the value, which is right-aligned so that digits line up.
            bool number = c == 2;
            line.Append(number ? cells[c].PadLeft(widths[c]) : cells[c].PadRight(widths[c]));
        }
        output.WriteLine(line.ToString().TrimEnd());
    }

    /// <summary>A number as the table shows it; NaN (a row that was skipped) shows as a dash.</summary>
    private static string Format(double value)
    {
        if (double.IsNaN(value)) return "-";
        // Values that round to zero, such as 0.004 or -0.001, become a plain 0 and print as "0".
        if (Math.Round(value, 2) == 0) value = 0;
        double magnitude = Math.Abs(value);
        // Larger numbers get fewer decimals: 123.4 prints as 123, 45.67 as 45.7 and 3.14159 as
        // 3.14, while a whole number such as 5 gets none.
        string format = magnitude >= 100 || value == Math.Floor(value) ? "F0" : magnitude >= 10 ? "F1" : "F2";
        return value.ToString(format, CultureInfo.InvariantCulture);
    }
}
