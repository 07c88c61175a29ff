/*
 * Fills one row of the achievement list. SetContentData chooses the seal, frame, reward button and
 * texts from the achievement and whether it is reached, and stores the action that a click on a
 * reward runs. OnCreated wires the three reward buttons to that stored action, so refilling a row
 * only swaps the action. LoadFrames requests ahead of time the sprites that DressFrame later sets,
 * both through FrameOf.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>One achievement in the list: its seal, progress and reward.</summary>
public sealed class AchieveContentData : Component
{
    private Action? _showReward;

    public required Image AchieveIcon { get; set; }
    public required Image FrameBar { get; set; }
    public required Image FrameBg { get; set; }
    public required Image FrameLight { get; set; }
    public required Text Name { get; set; }
    public required Text Description { get; set; }
    public required Image RewardIcon { get; set; }
    public required Button CardButton { get; set; }
    public required Button RelicButton { get; set; }
    public required Button MateButton { get; set; }

    public void SetContentData(
        AchievementService service,
        BG_AchievementConfig achievement,
        bool isReached,
        Action<NewCardType, Row> showReward
    )
    {
        AchieveIcon.Sprite = isReached ? achievement.f_Icon : achievement.f_UnIcon;
        FrameLight.Node.Active = isReached;
        DressFrame(achievement.f_AchievementType);

        var reward = service.GetAwardType(achievement, out var rewardType);
        // Replaced on every fill, with null when there is no reward, so a refilled row can't open
        // its previous achievement's reward.
        _showReward = reward is null ? null : () => showReward(rewardType, reward);
        RewardIcon.Node.Active = reward is not null;
        CardButton.Node.Active = reward is BG_Skill;
        RelicButton.Node.Active = reward is BG_HolyRelic;
        MateButton.Node.Active = reward is BG_Role;

        var progress = service.GetAchieveDescribe(achievement, out var share, needTime: true);
        FrameBar.FillAmount = share;
        // Reaching a hidden achievement reveals it. Until then only the name and description are
        // masked; the bar and the reward still show.
        var isSecret = achievement.f_HiddenAchievements && !isReached;
        Name.Value = isSecret
            ? GameText.Get("HiddenAchievement")
            : CommonService.AbbreviationString(achievement.f_Name.Or(""), isStory: false);
        Description.Value = isSecret ? GameText.Get("Achievement-tips") : progress;
    }

    protected override void OnCreated()
    {
        // The handler reads the field at click time. Adding listeners in SetContentData instead
        // would stack another one with each fill.
        foreach (var button in (Button[])[CardButton, RelicButton, MateButton])
            button.Clicked.AddListener(() => _showReward?.Invoke());
    }

    /// <summary>Reads the frames of all three categories ahead of the first list.</summary>
    public static void LoadFrames()
    {
        foreach (
            var category in (AchievementType[])[AchievementType.Battle, AchievementType.Collect, AchievementType.Story]
        )
            _ = FrameOf(category);
    }

    private static (Sprite Bar, Sprite Ground, Sprite Light) FrameOf(AchievementType category)
    {
        // Sprite names use Fight for battles: Battle gives Achievement_Icon_Fight_Bar1, Collect
        // gives Achievement_Icon_Collect_Bar1.
        var word = category == AchievementType.Battle ? "Fight" : category.ToString();
        return (Piece("Bar1"), Piece("Frame"), Piece("Light"));

        Sprite Piece(string name) =>
            AssetStore.Load<Sprite>($"Sprites_Achievement.atlas[Achievement_Icon_{word}_{name}]");
    }

    private void DressFrame(AchievementType category) =>
        (FrameBar.Sprite, FrameBg.Sprite, FrameLight.Sprite) = FrameOf(category);
}
