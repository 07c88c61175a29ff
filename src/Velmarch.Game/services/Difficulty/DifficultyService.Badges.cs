namespace Quenbrook.Velmarch.Game.Project.Services;

/// <summary>The difficulty badge of the battle's status bar: a plate, an emblem, a name and what it means.</summary>
public interface IBattleDifficultyBadge
{
    Image DiffImage { get; }
    Image DiffImage2 { get; }
    Text DiffText { get; }
    Text ExplainText { get; }
}

/// <summary>The difficulty badge of the end-of-run screen: a plate, its name, and the line beneath.</summary>
public interface IEndDifficultyBadge
{
    Image DiffImage { get; }
    Text DiffTextImage { get; }
    Image DiffLine { get; }
}

// How each difficulty is shown.
public sealed partial class DifficultyService
{
    private const string BadgeTexts = "Bufflocalzation";
    private const string BadgeAtlas = "ABR_Battle_BattleRes202319.atlas";

    private static readonly Rgba EndLineColor = Rgba.FromBytes(175, 209, 214, 100);

    private static readonly Dictionary<GameDifficulty, Badge> Badges = new()
    {
        [GameDifficulty.Easy] = new(
            "xinbing",
            Rgba.FromBytes(150, 175, 255),
            $"{BadgeAtlas}[Battle_img_02_02]",
            $"{BadgeAtlas}[Battle_img_02_03 1]",
            "xinbingmiaoshu"
        ),
        [GameDifficulty.Normal] = new("laobing", Rgba.FromBytes(255, 211, 154), "kit/plate"),
        [GameDifficulty.Hard] = new(
            "lingzhu",
            Rgba.FromBytes(162, 112, 255),
            $"{BadgeAtlas}[Battle_img_02_01]",
            $"{BadgeAtlas}[Battle_img_02_04]",
            "lingzhumiaoshu"
        ),
    };

    /// <summary>Starts filling the status bar's badge. The normal difficulty has nothing to explain, and shows none.</summary>
    public void InitBattleStatusView(
        GameDifficulty difficulty,
        IBattleDifficultyBadge view,
        AddressableAssetPool pool
    ) => Fill(view, Badges[difficulty], pool).Forget();

    /// <summary>Starts filling the end-of-run screen's badge.</summary>
    public void InitSingleGameEndView(IEndDifficultyBadge view, GameDifficulty difficulty, AddressableAssetPool pool) =>
        Fill(view, Badges[difficulty], pool).Forget();

    private static async Task Fill(IBattleDifficultyBadge view, Badge badge, AddressableAssetPool pool)
    {
        view.DiffImage.Node.Active = badge.Emblem is not null;
        if (badge is not { Emblem: { } emblem, Explanation: { } explanation })
            return;

        ShowName(view.DiffText, badge);
        view.DiffImage.Sprite = await pool.TakeAsset<Sprite>(badge.Plate);
        view.DiffImage2.Sprite = await pool.TakeAsset<Sprite>(emblem);
        view.ExplainText.Value = CommonService.GetLocalizedValue(BadgeTexts, explanation);
    }

    private static async Task Fill(IEndDifficultyBadge view, Badge badge, AddressableAssetPool pool)
    {
        view.DiffLine.Color = EndLineColor;
        ShowName(view.DiffTextImage, badge);
        view.DiffImage.Sprite = await pool.TakeAsset<Sprite>(badge.Plate);
    }

    private static void ShowName(Text label, Badge badge)
    {
        label.Color = badge.Color;
        label.Value = CommonService.GetLocalizedValue(BadgeTexts, badge.Name);
    }

    private sealed record Badge(
        string Name,
        Rgba Color,
        string Plate,
        string? Emblem = null,
        string? Explanation = null
    );
}
