namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>Names one text. It is written "Table,Key".</summary>
public readonly record struct TextKey(string Table, string Key)
{
    /// <summary>Null unless there is exactly one comma. Blanks around either part are ignored.</summary>
    public static TextKey? Parse(string? reference) =>
        reference?.Split(',', StringSplitOptions.TrimEntries) is [var table, var key] ? new(table, key) : null;

    public static TextKey Read(YamlValue value) =>
        Parse(value.Text) ?? throw value.Fault($"Expected a text's 'Table,Key', not '{value.Text}'.");

    public override string ToString() => $"{Table},{Key}";
}
