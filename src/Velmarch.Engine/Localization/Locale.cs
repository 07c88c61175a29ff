namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>A language in which texts can be shown.</summary>
/// <param name="Column">What stands before its texts in the content files.</param>
/// <param name="Fallback">The locale whose text serves where this one has none.</param>
public sealed record Locale(string Code, string Column, Locale? Fallback = null)
{
    public static readonly Locale SimplifiedChinese = new("zh-Hans", "zh");
    public static readonly Locale English = new("en", "en");
    public static readonly Locale TraditionalChinese = new("zh-TW", "tw", SimplifiedChinese);
    public static readonly Locale Korean = new("ko", "ko", English);

    public static IReadOnlyList<Locale> All { get; } = [SimplifiedChinese, English, TraditionalChinese, Korean];

    public static Locale? Find(string code) => All.FirstOrDefault(locale => locale.Code == code);

    public override string ToString() => Code;
}
