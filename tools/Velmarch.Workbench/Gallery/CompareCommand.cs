using System.Globalization;
using SkiaSharp;

namespace Quenbrook.Velmarch.Workbench.Gallery;

/// <summary>
/// Sets the pictures of one gallery beside those of another, pair by pair, and tells each pair's similarity, the least
/// alike first. It fails on a picture that the other gallery lacks or that differs by more than antialiasing.
/// </summary>
public sealed class CompareCommand : ICommand
{
    /// <summary>What antialiasing alone keeps a pair above.</summary>
    private const double LeastScore = 0.99;

    public string Name => "compare";

    public string Usage => "BEFORE AFTER [--least SCORE]";

    public bool Run(Arguments arguments)
    {
        var (before, after) = (arguments.Positional(0, "BEFORE"), arguments.Positional(1, "AFTER"));
        var least = arguments.Option("least") is { } text
            ? double.Parse(text, CultureInfo.InvariantCulture)
            : LeastScore;
        var names = Pictures(before).Union(Pictures(after)).Order(StringComparer.Ordinal).ToList();
        var (compared, amiss) = (new List<(string Name, Similarity Similarity)>(), new List<string>());
        foreach (var name in names)
        {
            using var old = Read(before, name);
            using var made = Read(after, name);
            if (old is null || made is null)
                amiss.Add($"{name}: only in {(old is null ? after : before)}");
            else if (Similarity.Of(old, made) is { } similarity)
                compared.Add((name, similarity));
            else
                amiss.Add($"{name}: {old.Width} × {old.Height} before, {made.Width} × {made.Height} after");
        }

        foreach (var (name, similarity) in compared.OrderBy(pair => pair.Similarity.Score))
        {
            var mark = similarity.Score < least ? "  DIFFERS" : "";
            Console.WriteLine(
                $"{similarity.Score:0.0000} {similarity.Differing * 100, 7:0.000}% of pixels apart  {name}{mark}"
            );
        }
        amiss.ForEach(Console.WriteLine);
        var differing = compared.Count(pair => pair.Similarity.Score < least);
        Console.WriteLine($"pairs: {compared.Count}, below {least}: {differing}, unpaired or resized: {amiss.Count}");
        return differing == 0 && amiss.Count == 0;
    }

    private static IEnumerable<string> Pictures(string folder) =>
        Directory
            .EnumerateFiles(folder, "*.png", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path));

    private static SKBitmap? Read(string folder, string name) =>
        File.Exists(Path.Combine(folder, name)) ? SKBitmap.Decode(Path.Combine(folder, name)) : null;
}
