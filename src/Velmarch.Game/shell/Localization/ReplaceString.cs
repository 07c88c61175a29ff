using SmartFormat.Core.Extensions;

namespace Quenbrook.Velmarch.Game.Project;

/// <summary>
/// Lets a text embed a name: <c>{place_Key}</c>, <c>{name_Key}</c> or <c>{buff_Key}</c>. Any other placeholder, such
/// as <c>{sss}</c> or <c>{RM:key}</c>, stays as written, for whoever shows the text to fill in.
/// </summary>
public sealed class ReplaceString : ISource
{
    private static readonly Dictionary<string, string> TableByPrefix = new()
    {
        ["place"] = GameText.GeneralTable,
        ["name"] = "RoleLocalzation",
        ["buff"] = "Bufflocalzation",
    };

    /// <summary>The names being expanded, so that one that embeds itself fails instead of overflowing the stack.</summary>
    private readonly HashSet<string> _expanding = [];

    public bool TryEvaluateSelector(ISelectorInfo selectorInfo)
    {
        var selector = selectorInfo.SelectorText;
        var text =
            selector.Split('_') is [var prefix, var key] && TableByPrefix.TryGetValue(prefix, out var table)
                ? Expand(selector, table, key)
                : selectorInfo.Placeholder?.RawText;
        if (text is null)
            return false;
        selectorInfo.Result = text;
        return true;
    }

    private string? Expand(string selector, string table, string key)
    {
        if (!_expanding.Add(selector))
            return null;
        try
        {
            return Localizer.TryGet(table, key);
        }
        finally
        {
            _expanding.Remove(selector);
        }
    }
}
