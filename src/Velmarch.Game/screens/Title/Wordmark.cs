namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>
/// The game's name as a picture: the node's own sprite is the Latin one, and <see cref="Chinese"/> stands in while a
/// Chinese language is selected.
/// </summary>
public sealed class Wordmark : Component
{
    private Sprite? _latin;

    public required Sprite Chinese { get; set; }

    /// <summary>True while the selected language, or the one it borrows from, is Simplified Chinese.</summary>
    public static bool ReadsChinese
    {
        get
        {
            for (var locale = Localizer.Locale; locale is not null; locale = locale.Fallback)
                if (locale == Locale.SimplifiedChinese)
                    return true;
            return false;
        }
    }

    protected override void OnEnabled()
    {
        _latin ??= Node.Get<Image>().Sprite;
        Localizer.Changed += Show;
        Show();
    }

    protected override void OnDisabled() => Localizer.Changed -= Show;

    private void Show() => Node.Get<Image>().Sprite = ReadsChinese ? Chinese : _latin;
}
