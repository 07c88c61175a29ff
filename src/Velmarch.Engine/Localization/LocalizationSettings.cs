using SmartFormat.Core.Extensions;

namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>A game's own rules for turning an entry into text.</summary>
public sealed record LocalizationSettings
{
    /// <summary>The entry shown in place of one that is missing or cannot be formatted.</summary>
    public TextKey? Fallback { get; init; }

    /// <summary>Asked, in order, for each placeholder that is not the number of an argument.</summary>
    public IReadOnlyList<ISource> Sources { get; init; } = [];

    /// <summary>Given an entry's raw text, the arguments that replace the caller's; null to keep those.</summary>
    public Func<string, object?[]?> OwnArguments { get; init; } = _ => null;
}
