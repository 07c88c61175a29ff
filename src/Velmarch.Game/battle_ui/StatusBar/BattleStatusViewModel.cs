namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class BattleStatusModel : ModelBase
{
    public List<RelicInfo> RelicInfos { get; set; } = [];

    /// <summary>The one explanation or relic card that is open.</summary>
    public Node? tipsGo { get; set; }
}

/// <summary>The bar across the top of a battle: gold, relics, badges, speed and the menu.</summary>
public sealed class BattleStatusViewModel(StatusService status, StageService stage, DifficultyService difficulty)
    : ViewModelBase<BattleStatusModel, BattleStatusView>(UIConst.UIName.BattleStatusUI)
{
    private const int TopSpeed = 2;
    private const float BadgeWidth = 110;
    private static readonly Vector2 EmptyBadgeBar = new(330, 91);

    /// <summary>A relic's card hangs under the middle of the bar, into the open ground between the two sides.</summary>
    private static readonly Side[] RelicCardSides = [Side.Below];

    protected override void SetupModel()
    {
        Model.RelicInfos = status.GetActiveRelicInfo();
        UpdateRelic();
        UpdateMoney();
        TakeBadges();

        foreach (var slot in View.RelicUnits)
            slot.RelicBtn.OnChoosed = () => ToggleRelicCard(slot);
        foreach (var badge in View.Beidong.Append(View.Difficulty))
            badge.Tap.OnChoosed = () => ToggleTip(badge.Explanation);
        WhileAlive.OnClick(View.SettingBtn, OpenMenu);
        WhileAlive.OnClick(View.SkipBtn, SpeedControl);

        WhileAlive.On<StatusEventClass>(Obey);
        WhileAlive.On<HolyRelicCountEvent>(Count);
        WhileAlive.On<CloseSet>(() => ShowControls(false));
        WhileAlive.On<BattleUIEvents>(HideIfDefeated);
        WhileAlive.On<RefreshRoleName>(Retranslate);

        // The formation cannot change in a battle, and a story must not wait for it.
        WhileAlive.On<OpenTeamEditor>(() => Events.Publish<TeamEditorOver>());
    }

    protected override void OnEnable()
    {
        View.Speed.UpdateBtnSprite((int)CommonService.Player.f_TimeScale);
        View.BeidongBk.Active = !CommonService.IsEndLess();
    }

    private void Obey(StatusEventClass command)
    {
        switch (command.statusEvent)
        {
            case StatusEvent.Update:
                UpdateMoney();
                UpdateRelic();
                break;
            case StatusEvent.HideStatus or StatusEvent.ShowStatus:
                View.View.Active = command.statusEvent == StatusEvent.ShowStatus;
                break;
            case StatusEvent.ShowCoin or StatusEvent.HideCoin:
                View.Coin.Active = command.statusEvent == StatusEvent.ShowCoin;
                ShowControls(!View.Coin.Active);
                break;
        }
    }

    private void ShowControls(bool shown)
    {
        View.SettingsGroup.Active = shown;
        View.BeidongBk.Active = shown && !CommonService.IsEndLess();
    }

    /// <summary>For good, since an overlay that is merely hidden comes back with the next screen.</summary>
    private void HideIfDefeated()
    {
        if (stage.GetStage()?.Get<StageInfoComponent>().StageState == StageState.Defeated)
            UI.RemovePermanentTopUI(UIName);
    }

    private void UpdateMoney() => View.CoinValueText.Value = status.GetMoney();

    private void UpdateRelic()
    {
        foreach (var (index, slot) in View.RelicUnits.Index())
            slot.Show(Model.RelicInfos.ElementAtOrDefault(index));
    }

    private void Count(HolyRelicCountEvent change)
    {
        var counted = Model.RelicInfos.FindAll(info =>
            change.EndClear ? info.IsRoundEndClear : info.Relic == change.bG_HolyRelic
        );
        foreach (var info in counted)
        {
            info.Layer = change.EndClear ? 0 : change.count;
            (info.MaxCount, info.IsRoundEndClear) = (change.MaxCount, change.IsRoundEndClear);
        }

        UpdateRelic();
    }

    private void TakeBadges()
    {
        var level = CommonService.systemData.f_DefaultDifficulty;
        difficulty.InitBattleStatusView(level, View, Pool);

        var traits = stage.GetStage()?.Get<StageInfoComponent>().EnemyHolyRelics ?? [];
        foreach (var (index, badge) in View.Beidong.Index())
            badge.Show(traits.ElementAtOrDefault(index));

        var badges = Math.Min(traits.Count, View.Beidong.Length) + (level == GameDifficulty.Normal ? 0 : 1);
        View.BeidongBk.Size = EmptyBadgeBar + new Vector2(badges * BadgeWidth, 0);
    }

    private void Retranslate()
    {
        TakeBadges();
        UpdateRelic();
    }

    private void OpenMenu() => UI.ShowUIWithUIStack(UIConst.UIName.SetupUI, UIStackType.PermanentTop, datas: []);

    private void SpeedControl()
    {
        var player = CommonService.Player;
        player.f_TimeScale = player.f_TimeScale + 1 > TopSpeed ? 1 : player.f_TimeScale + 1;
        Events.Publish<ChangeMateSpeed>();
        View.Speed.UpdateBtnSprite((int)player.f_TimeScale);
    }

    private void ToggleRelicCard(RelicUnit slot)
    {
        ToggleTip(slot.Card.Node);
        if (!slot.Card.Node.Active)
            return;
        // It and its keywords leave every figure in view.
        List<Node> figures =
        [
            .. SceneTree.FindAll<RoleUIUnit>().Select(unit => unit.RoleImage).Where(image => image.ActiveInHierarchy),
        ];
        List<Rect> clear = [.. figures.Select(figure => figure.ScreenRect())];
        var (left, right) = (View.LeftHalf.ScreenRect(), View.RightHalf.ScreenRect());
        var middle = new Rect(left.Right, left.Bottom, right.Left - left.Right, left.Height);
        var card = slot.Card;
        card.ShowCardDetail(DetailLayout.Above, figures);
        card.Node.PlaceBeside(middle, RelicCardSides, clear);

        // Its keywords stand over it, the first highest, so it hangs lower by as much as they take.
        var reach = card
            .Detail.Children.Where(tip => tip.ActiveInHierarchy)
            .Sum(tip => tip.ScreenRect().Height + Beside.Gap);
        var top = card.Node.ScreenRect().Top;
        clear.Add(new Rect(middle.X, top - reach, middle.Width, reach));
        card.Node.PlaceBeside(middle, RelicCardSides, clear);
        card.ShowCardDetail(DetailLayout.Above, figures);
    }

    private void ToggleTip(Node tip)
    {
        var opens = !tip.Active;
        Model.tipsGo?.Active = false;
        tip.Active = opens;
        Model.tipsGo = opens ? tip : null;
    }
}
