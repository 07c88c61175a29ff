namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The difficulty page's widgets.</summary>
public sealed class MainRoleSelectView(Node root) : ViewBase(root)
{
    public Button ExitBtn { get; } = root.Get<Button>("BtnReturn");
    public Button SelectBtn { get; } = root.Get<Button>("SelectBtn");
    public DifficultyOption Easy { get; } = new(root, GameDifficulty.Easy);
    public DifficultyOption Normal { get; } = new(root, GameDifficulty.Normal);
    public DifficultyOption Hard { get; } = new(root, GameDifficulty.Hard);

    /// <summary>Lies over the hard option while that is locked.</summary>
    public Button UnlockButton { get; } = root.Get<Button>("DifficultyPanel/Content/DiffHard/UnlockBtn");

    /// <summary>Asks whether to skip the tutorial.</summary>
    public CommMessage ConfirmInfo { get; } = root.Get<CommMessage>("ConfirmMessage");
}

/// <summary>A difficulty's toggle, and what the page shows while it is on.</summary>
public sealed class DifficultyOption(Node root, GameDifficulty difficulty)
{
    private readonly Node[] _details =
    [
        root.Get($"DifficultyPanel/Content/Diff{difficulty}/TextCheck"),
        root.Get($"DifficultyPanel/Icon/Icon{difficulty}"),
        root.Get($"DifficultyPanel/Desc/Text{difficulty}"),
    ];

    public GameDifficulty Difficulty => difficulty;

    public Toggle Toggle { get; } = root.Get<Toggle>($"DifficultyPanel/Content/Diff{difficulty}");

    public void ShowDetails(bool isShown) => Array.ForEach(_details, detail => detail.Active = isShown);
}
