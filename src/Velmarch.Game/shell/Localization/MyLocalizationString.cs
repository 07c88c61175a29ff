namespace Quenbrook.Velmarch.Game.Project;

/// <summary>A row's reference to a text that is shown to the player.</summary>
[StoredBy(typeof(BGFieldMyString))]
public sealed class MyLocalizationString(string? reference)
{
    /// <summary>"table,key". A few fields keep other raw text here.</summary>
    public string? value { get; } = reference;

    /// <summary>The text in the current language, looked up anew at each read.</summary>
    public string LocalizedValue => GetLocalizedValue();

    public string GetLocalizedValue() => GameText.Resolve(value);
}
