/*
 * Looks words up afresh on each call and reports bad input as a UsageException.
 */
using System.Globalization;

namespace Quenbrook.Velmarch.Workbench;

/// <summary>A command's arguments: plain ones first, then "--name value" options and "--name" flags.</summary>
public sealed class Arguments(string[] words)
{
    /// <summary>
    /// Counting stops at the first word with "--", so a plain word after an option is not found
    /// here.
    /// </summary>
    public string Positional(int index, string name) =>
        words.TakeWhile(word => !word.StartsWith("--", StringComparison.Ordinal)).ElementAtOrDefault(index)
        ?? throw new UsageException($"{name} is missing.");

    public bool Flag(string name) => words.Contains($"--{name}");

    /// <summary>
    /// An absent option gives null, which lets Number fall back; an option that is the last word
    /// throws. If a name is repeated, the first one counts.
    /// </summary>
    public string? Option(string name) =>
        Flag(name)
            ? words.SkipWhile(word => word != $"--{name}").ElementAtOrDefault(1)
                ?? throw new UsageException($"--{name} needs a value.")
            : null;

    public int Number(string name, int fallback) => Option(name) is { } text ? ParseNumber(text) : fallback;

    public static int ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new UsageException($"'{text}' is not a number.");
}
