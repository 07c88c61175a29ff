using System.Globalization;

namespace Quenbrook.Velmarch.Workbench.Bench;

/// <summary>What a part of the bench prints, "name=value" a line, and reads back.</summary>
public static class Readings
{
    public static void Print(string name, double value) => Console.WriteLine(Line(name, value));

    public static Dictionary<string, double> Parse(IEnumerable<string> lines) =>
        lines
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && double.TryParse(pair[1], CultureInfo.InvariantCulture, out _))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));

    internal static string Line(string name, double value) =>
        $"{name}={value.ToString("R", CultureInfo.InvariantCulture)}";
}
