namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>The settings screen's rows and buttons.</summary>
public sealed class SetupUIView(Node root) : ViewBase(root)
{
    private const string Rows = "BG/ViewBG/ScrollView/Viewport/Content";

    /// <summary>Never shown: the layout offers a <see cref="ScreenResolutionChange"/> in its place.</summary>
    public Dropdown ResolutionDd { get; } = root.Get<Dropdown>($"{Rows}/Resolution/Resolutions");

    /// <summary>Never shown: the layout offers a <see cref="LanguageChange"/> in its place.</summary>
    public Dropdown LanguageDd { get; } = root.Get<Dropdown>($"{Rows}/Language/Languages");

    public VolumeRow Sound { get; } = new(root.Get($"{Rows}/Sound"));
    public VolumeRow Music { get; } = new(root.Get($"{Rows}/Music"));
    public SwitchRow MateSkills { get; } = new(root.Get($"{Rows}/Mate/MateBtn"));
    public SwitchRow CardAnimations { get; } = new(root.Get($"{Rows}/SkillSkeleton/SkillBtn"));
    public SwitchRow ShortNames { get; } = new(root.Get($"{Rows}/NameChange/NameChangeBtn"));
    public SwitchRow SecondPortraits { get; } = new(root.Get($"{Rows}/Img/ImgChangeBtn"));

    /// <summary>The whole row of <see cref="CardAnimations"/>.</summary>
    public Node SkillSkeletongo { get; } = root.Get($"{Rows}/SkillSkeleton");

    public Node Dialog { get; } = root.Get("BG");

    /// <summary>The rows, stretched over the dialog less the room of the run's buttons.</summary>
    public Node RowsArea { get; } = root.Get("BG/ViewBG");

    /// <summary>The buttons shown at the title.</summary>
    public Node ExternalObj { get; } = root.Get("BG/ExternalBtn");
    public Button BackButton { get; } = root.Get<Button>("BG/ExternalBtn/BackBtn");

    /// <summary>The buttons shown in a run.</summary>
    public Node InsideObj { get; } = root.Get("BG/InsideBtn");
    public Button ContinueButton { get; } = root.Get<Button>("BG/InsideBtn/ContinueBtn");
    public Button ReMainButton { get; } = root.Get<Button>("BG/InsideBtn/ReMainBtn");
    public CommMessage ConfirmMessage { get; } = root.Get<CommMessage>("ConfirmMessage");
}

public sealed class SetupUIModel : ModelBase
{
    /// <summary>The volume when the screen was last shown, or last stored it.</summary>
    public float OriginalSound { get; set; }

    /// <inheritdoc cref="OriginalSound"/>
    public float OriginalMusic { get; set; }
}
