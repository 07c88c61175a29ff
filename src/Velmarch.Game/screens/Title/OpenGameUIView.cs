namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The title's widgets that both themes share.</summary>
public sealed class OpenGameUIView(Node root) : ViewBase(root)
{
    public Button NoticeBtn { get; } = root.Get<Button>("InitPanel/Basic/Notice");
    public Button BooksBtn { get; } = root.Get<Button>("InitPanel/Basic/Handbook");
    public Button FreedomBtn { get; } = root.Get<Button>("InitPanel/Basic/FreeDom");
    public Button AchievementBtn { get; } = root.Get<Button>("InitPanel/Basic/Achievement");
    public Button RedChoseBtn { get; } = root.Get<Button>("InitPanel/RedChose");
    public Button BlueChoseBtn { get; } = root.Get<Button>("InitPanel/BlueChose");
    public Button RankBtn { get; } = root.Get<Button>("InitPanel/rankBtn");
    public LogoControl Logo { get; } = root.Get<LogoControl>("Logo");

    /// <summary>Stops a second click, once a start button has been pressed.</summary>
    public Node Mask { get; } = root.Get("Mask");
}

public sealed class OpenGameUIModel : ModelBase
{
    /// <summary>The mode whose title this is.</summary>
    public int ShowUIType { get; set; }

    public bool IsStory => ShowUIType == SaveLoadService.StoryModelType;
}
