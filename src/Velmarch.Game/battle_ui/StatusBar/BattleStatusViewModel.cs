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

    /// <summary>A relic's card hangs under the bar, below its socket or into the open ground between the two sides.</summary>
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
        // A click turns the speed's face: every face comes with the bar.
        View.View.Find<PictureSet>()?.ReserveFor(View.Speed.Icon, View.Speed.Faces);

        WhileAlive.On<StatusEventClass>(Obey);
        WhileAlive.On<HolyRelicCountEvent>(Count);
        WhileAlive.On<CloseSet>(() => ShowControls(false));
        WhileAlive.On<BattleUIEvents>(HideIfDefeated);
        WhileAlive.On<RefreshRoleName>(Retranslate);
        WhileAlive.On<LanguageChangeEvent>(Retranslate); // the settings open over a battle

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
        // It and its keywords hang straight under the bar, leaving every figure whole in view, weapon and all: below
        // its socket where there is room, else in the lane between the two sides. Where neither has room, the lane
        // holds it clear of the figures' bodies. Its keywords are no wider than it, to hang in a column as narrow as
        // the ground left of the band.
        var units = SceneTree.FindAll<RoleUIUnit>().Where(unit => unit.RoleImage.ActiveInHierarchy).ToList();
        List<Node> figures = [.. units.Select(unit => unit.RoleImage)];
        List<Rect> bodies = [.. figures.Select(figure => figure.ScreenRect())];
        List<Rect> whole = [.. units.Select(unit => unit.ArtOnScreen()), .. bodies];
        var (left, right) = (View.LeftHalf.ScreenRect(), View.RightHalf.ScreenRect());
        var socket = slot.RelicIcon.Node.ScreenRect();
        var under = new Rect(socket.X, left.Bottom, socket.Width, socket.Top - left.Bottom);
        var middle = new Rect(left.Right, left.Bottom, right.Left - left.Right, left.Height);
        var card = slot.Card;
        card.KeywordWidth = card.Node.Size.X;
        if (!HangsClear(card, under, whole, figures) && !HangsClear(card, middle, whole, figures))
            HangsClear(card, middle, bodies, figures);
    }

    /// <summary>
    /// Hangs the card under that place, its keywords over it, the first highest; true when neither covers any of what
    /// must stay seen and the card hangs no lower than its keywords make it.
    /// </summary>
    private static bool HangsClear(SetCardData card, Rect at, List<Rect> clear, List<Node> figures)
    {
        card.ShowCardDetail(DetailLayout.Above, figures);
        card.Node.PlaceBeside(at, RelicCardSides, clear);
        var reach = Keywords(card).Sum(tip => tip.Height + Beside.Gap);
        var spot = card.Node.ScreenRect();
        var width = Keywords(card).Select(tip => tip.Width).Append(spot.Width).Max();
        var x = Math.Clamp(spot.Center.X - width / 2, Beside.Gap, Screen.Width - Beside.Gap - width);
        var isClear = card.Node.PlaceBeside(
            at,
            RelicCardSides,
            [.. clear, new Rect(x, spot.Top - reach, width, reach)]
        );
        card.ShowCardDetail(DetailLayout.Above, figures);
        var drop = at.Bottom - card.Node.ScreenRect().Top;
        return isClear
            && drop <= reach + 2 * Beside.Gap + 1
            && !Keywords(card).Any(tip => clear.Any(other => other.Overlaps(tip)));
    }

    private static IEnumerable<Rect> Keywords(SetCardData card) =>
        card.Detail.Children.Where(tip => tip.ActiveInHierarchy).Select(tip => tip.ScreenRect());

    private void ToggleTip(Node tip)
    {
        var opens = !tip.Active;
        Model.tipsGo?.Active = false;
        tip.Active = opens;
        Model.tipsGo = opens ? tip : null;
    }
}
