namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The save screen's two lists: the story's, numbered 1, and the free mode's, numbered 2.</summary>
public sealed class SaveUIView(Node root) : ViewBase(root)
{
    public Button ExitBtn { get; } = root.Get<Button>("BtnReturn");
    public CommMessage ConfirmInfo { get; } = root.Get<CommMessage>("ConfirmMessage");
    public Text Heading { get; } = root.Get<Text>("TitleBar/Text");
    public Text NoticText { get; } = root.Get<Text>("NoticeMessage/NoticeText");

    /// <summary>Hides the world, while the screen is open in a run.</summary>
    public Node ImgBg { get; } = root.Get("BGImg");

    public IReadOnlyList<SaveDate> SaveDates1 { get; } = SlotsOf(root.Get("Option1"), GameModel.Normal);
    public IReadOnlyList<SaveDate> SaveDates2 { get; } = SlotsOf(root.Get("Option2"), GameModel.Freedom);

    /// <summary>Shows one mode's list, and gives its slots.</summary>
    public IReadOnlyList<SaveDate> ShowList(GameModel mode)
    {
        var isFree = mode == GameModel.Freedom;
        View.Get("Option1").Active = View.Get("model1").Active = !isFree;
        View.Get("Option2").Active = View.Get("model2").Active = isFree;
        return isFree ? SaveDates2 : SaveDates1;
    }

    private static SaveDate[] SlotsOf(Node list, GameModel mode) =>
        [.. SaveFamily.Slots.Select(slot => new SaveDate(list.Get($"Viewport/Content/save{slot}"), mode, slot))];
}

public sealed class SaveUIModel : ModelBase
{
    public const int Loading = 1;
    public const int SavingStory = 2;
    public const int SavingFree = 3;

    /// <summary>What the screen was opened for: one of the three numbers above.</summary>
    public int ShowUIType { get; set; }

    public bool IsLoading => ShowUIType == Loading;
}
