/*
 * Gathers the widgets of the run-end report by looking each one up by its path under the root
 * while the view is being constructed. It holds no logic: SingleGameEndUIViewModel fills the texts
 * and binds the buttons, and ReportTimeline takes this view to animate it. The paths must match
 * the layout's node names exactly, with their spaces, brackets and capitals. Several widgets sit
 * inside others listed here, so switching off a parent node hides those as well.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The report at the end of a campaign, and three panels that its layout may show.</summary>
public sealed class SingleGameEndUIView(Node root) : ViewBase(root), IEndDifficultyBadge
{
    /// <summary>
    /// Paths below BKimage of the nodes that each hold a child named "line". The field is static,
    /// so it is ready before the instance initializers that read it.
    /// </summary>
    private static readonly string[] LineHolders =
    [
        "lineandword (0)",
        "ProfitsNode/lineandword (1)",
        "Exp/linetop",
        "Exp/lineandword (4)",
        "Medal/lineandword (5)",
        "Medal/lineandword (6)",
    ];

    public Node BKimage { get; } = root.Get("BKimage");
    public Image Picture { get; } = root.Get<Image>("Image");
    public Text Result { get; } = root.Get<Text>("BKimage/lineandword (0)/result");
    /// <summary>
    /// Keeps the order of LineHolders; "Exp/linetop", for example, resolves to
    /// "BKimage/Exp/linetop/line".
    /// </summary>
    public IReadOnlyList<Node> Lines { get; } = [.. LineHolders.Select(holder => root.Get($"BKimage/{holder}/line"))];
    /// <summary>
    /// Rows "Profit (0)" to "Profit (6)", one for each of the RunScore.LineCount lines. RunScore.Of
    /// puts quest levels 1 to 5 at 0 to 4, side stories at 5 and events at 6, so the layout must
    /// number its rows the same way.
    /// </summary>
    public IReadOnlyList<Profit> ProfitsList { get; } =
    [
        .. Enumerable
            .Range(0, RunScore.LineCount)
            .Select(line => new Profit(root.Get($"BKimage/ProfitsNode/Profits/Profit ({line})"))),
    ];

    public Node Difficulty { get; } = root.Get("BKimage/difficulty");
    public Text Diff { get; } = root.Get<Text>("BKimage/difficulty/result");
    public Text Multiple { get; } = root.Get<Text>("BKimage/difficulty/Multiple");
    public Image DiffImage { get; } = root.Get<Image>("BKimage/difficulty/Image");
    public Text DiffTextImage { get; } = root.Get<Text>("BKimage/difficulty/Image/Text");
    public Image DiffLine { get; } = root.Get<Image>("BKimage/difficulty/line");

    /// <summary>
    /// Parent of the level, experience and slider widgets below, which therefore vanish with it in
    /// an endless run. Medal is a sibling and is not affected.
    /// </summary>
    public Node Exp { get; } = root.Get("BKimage/Exp");
    public Text Level { get; } = root.Get<Text>("BKimage/Exp/linetop/level");
    public Odometer AddExp { get; } = new(root.Get("BKimage/Exp/maskView"));

    /// <summary>The experience still needed for the next level.</summary>
    public Text LastExp { get; } = root.Get<Text>("BKimage/Exp/lastExp");
    public Slider ExpSlider { get; } = root.Get<Slider>("BKimage/Exp/Slider");
    public Slider ExpSliderlight { get; } = root.Get<Slider>("BKimage/Exp/Sliderlight");
    public Image SliderLight { get; } = root.Get<Image>("BKimage/Exp/Slider/Fill Area/maskt/light");
    public Image ExpLight { get; } = root.Get<Image>("BKimage/Exp/light");
    public Node Medal { get; } = root.Get("BKimage/Medal");
    public Odometer AddMedal { get; } = new(root.Get("BKimage/Medal/maskView"));

    public Button SureBtn { get; } = root.Get<Button>("BKimage/sure");
    public Image SureBtnImageL { get; } = root.Get<Image>("BKimage/Image (1)");
    public Image SureBtnImageR { get; } = root.Get<Image>("BKimage/Image (2)");

    /// <summary>The cover from which the report fades in. While it plays, a click on this skips it.</summary>
    public Image BlackImg { get; } = root.Get<Image>("black");
    /// <summary>
    /// Shares the "black" node with BlackImg, so deactivating that node takes away both the cover
    /// and the click that skips.
    /// </summary>
    public Button SkipBtn { get; } = root.Get<Button>("black");

    /// <summary>
    /// The level-up panel is itself the button: a click deactivates its node, and the two level
    /// texts under it go too.
    /// </summary>
    public Button LevelUp { get; } = root.Get<Button>("LevelUp");
    public Text OldLevel { get; } = root.Get<Text>("LevelUp/top/oldlevel");
    public Text NewLevel { get; } = root.Get<Text>("LevelUp/top/newlevel");

    /// <summary>The button of the thank-you letter.</summary>
    public Button LinkButton { get; } = root.Get<Button>("THankLetterUI/ConfirmBtn");

    /// <summary>Puts the thank-you letter away.</summary>
    public Button LetterClose { get; } = root.Get<Button>("THankLetterUI/Close");

    /// <summary>Skips the movie.</summary>
    public Button ExitButton { get; } = root.Get<Button>("RawImage/SkipBtn/Button");
    public VideoPlayer videoPlayer { get; } = root.Get<VideoPlayer>("RawImage/Video Player");
}
