namespace Quenbrook.Velmarch.Engine.Localization;

/// <summary>Texts that code works out, kept in the language chosen.</summary>
public static class LiveTexts
{
    /// <summary>Shows what <paramref name="source"/> gives now, and again whenever another language is chosen.</summary>
    public static void Follow(this Text text, Func<string> source) =>
        (text.Node.Find<LocalizedText>() ?? text.Node.Add<LocalizedText>()).Set(source);
}
