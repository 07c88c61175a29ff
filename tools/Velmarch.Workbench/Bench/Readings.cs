using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>What a part of the bench prints, "name=value" a line, and reads back by name.</summary>
public sealed class Readings
{
    private readonly string _from;
    private readonly Dictionary<string, double> _values;

    private Readings(string from, Dictionary<string, double> values) => (_from, _values) = (from, values);

    /// <exception cref="BenchException">The part printed no reading of that name, or one that is no number.</exception>
    public double this[string name] =>
        !_values.TryGetValue(name, out var value) ? throw new BenchException($"{_from} printed no '{name}' reading.")
        // A figure made from it would pass every limit unseen, since no comparison with it holds.
        : double.IsFinite(value) ? value
        : throw new BenchException($"{_from} measured no '{name}': it printed {Line(name, value)}.");

    public bool Has(string name) => _values.ContainsKey(name);

    public static void Print(string name, double value) => Console.WriteLine(Line(name, value));

    /// <param name="from">The part that printed them, as a missing reading names it.</param>
    /// <exception cref="BenchException">The part printed a reading twice.</exception>
    public static Readings Parse(string from, IEnumerable<string> lines)
    {
        var values = new Dictionary<string, double>();
        foreach (var pair in lines.Select(line => line.Split('=', 2)))
        {
            if (pair.Length != 2 || !double.TryParse(pair[1], CultureInfo.InvariantCulture, out var value))
                continue;
            if (!values.TryAdd(pair[0], value))
                throw new BenchException($"{from} printed '{pair[0]}' twice.");
        }
        return new(from, values);
    }

    internal static string Line(string name, double value) =>
        $"{name}={value.ToString("R", CultureInfo.InvariantCulture)}";
}
