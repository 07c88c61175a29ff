namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The title's logo, which also switches between its two themes. Pictures ending in 1 are the story's.</summary>
public sealed class LogoControl : Component
{
    public required Sprite CNImage_1 { get; set; }
    public required Sprite CNImage_2 { get; set; }
    public required Sprite ENImage_1 { get; set; }
    public required Sprite ENImage_2 { get; set; }

    /// <summary>The story's theme.</summary>
    public required OpenTheme Red { get; set; }

    /// <summary>The free mode's theme.</summary>
    public required OpenTheme Blue { get; set; }

    public WidgetEvent<OpenTheme> ThemeChanged { get; } = new();

    /// <summary>Applies the theme of a mode; nothing is left to chance.</summary>
    public void RandomTheme(int index)
    {
        var isStory = index == SaveLoadService.StoryModelType;
        var logo = Node.Get<Image>();
        logo.Sprite = CommonService.language switch
        {
            MainLanguage.CN => isStory ? CNImage_1 : CNImage_2,
            MainLanguage.EN => isStory ? ENImage_1 : ENImage_2,
            _ => logo.Sprite,
        };
        (Red.Node.Active, Blue.Node.Active) = (isStory, !isStory);
        ThemeChanged.Invoke(isStory ? Red : Blue);
    }
}
