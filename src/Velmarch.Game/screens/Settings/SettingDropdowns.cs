using Quenbrook.Velmarch.Game.World.Events;

namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Lets a drop-down anywhere choose the size of the window.</summary>
public sealed class ScreenResolutionChange : Component
{
    public required Dropdown dropDown { get; set; }

    protected override void OnCreated() => this.OnChange(dropDown.Changed, WindowSizes.Choose);

    protected override void OnEnabled()
    {
        Localizer.Changed += Show;
        Show();
    }

    protected override void OnDisabled() => Localizer.Changed -= Show;

    private void Show()
    {
        dropDown.Options = WindowSizes.Names;
        if (WindowSizes.Current is { } index)
            dropDown.SetWithoutNotify(index);
    }
}

/// <summary>Lets a drop-down anywhere choose the language. Its options stand in the order of <see cref="MainLanguage"/>.</summary>
public sealed class LanguageChange : Component
{
    public required Dropdown dropDown { get; set; }

    protected override void OnCreated() => this.OnChange(dropDown.Changed, Choose);

    protected override void OnEnabled() => dropDown.SetWithoutNotify(CommonService.GetGameLanguage());

    /// <summary>
    /// Applies the language, and has the screens under the settings write again the names and details that they set
    /// once, as the places on the story map.
    /// </summary>
    public static void Choose(int index)
    {
        CommonService.SetGameLanguage(index);
        var events = VelmarchGame.Get<EventBus>();
        events.Publish<LanguageChangeEvent>();
        events.Publish<RefreshCityName>();
    }
}
