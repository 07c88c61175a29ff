/*
 * Fills a summary page with a free-mode game's figures each time it is enabled, reading them from
 * CommonService and writing them straight into the view's labels. OnEnable also keeps the screen's
 * first argument in the model, where Return reads it to choose between hiding the page and leaving
 * for the title.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

/// <summary>Sums a free-mode game up on one page. It changes nothing.</summary>
public sealed class EndFreeDomUIViewModel(SkeletonServices skeletons, RunExit exit)
    : ViewModelBase<EndFreedomUIModel, EndFreedomUIView>(UIConst.UIName.EndFreedomUI)
{
    protected override void SetupModel() => WhileAlive.OnClick(View.ReturnButton, Return);

    protected override void OnEnable()
    {
        Events.Publish<RefreshRoleSprite>();
        UpdateResultView();
        Model.ShowUIType = Arg<int>(0);
    }

    /// <summary>
    /// A null figure, as from a list that does not exist, is written as 0.
    /// </summary>
    private static void Show(Text label, int? number) => label.Value = $"{number ?? 0}";

    private void UpdateResultView()
    {
        var (player, basic) = (CommonService.Player, CommonService.BasicData);
        View.PlayerName.Value = basic.f_PlayerName ?? "";
        Show(View.PlayerLevel, CommonService.systemData.f_MainRoleLevel?[0].f_RoleLevel);
        // The free calendar counts hundredths of a day; the page tells its days, as the calendar does.
        Show(View.Rounds, FreeDate.DaysOf(basic.f_Date));
        Show(View.Golds, basic.f_TotalMoney);
        Show(View.Achieve, basic.f_Achievement?.Count);
        Show(View.GetMates, player.f_Mates?.Count);
        Show(View.Relics, basic.f_HolyRelic?.Count);
        Show(View.Cards, basic.f_CardSkill?.Count);
        Show(View.ExclusiveProps, player.f_AllProps?.Count);
        ShowFriendships(player.f_MateFavorability ?? []);
        ShowEvents(CommonService.Stage.f_SucceedEvents ?? []);
    }

    private void ShowFriendships(List<BG_MateFavorability> friendships)
    {
        // MaxBy gives null for an empty list, and the first of equal rows on a tie.
        var favourite = friendships.MaxBy(friendship => friendship.f_Value);
        View.FirendName.Value = favourite?.f_Role?.f_RoleName?.LocalizedValue ?? "";
        // The test is on the name, so a favourite whose role has no name also counts as none and
        // hides the number and the plate.
        View.NoFriend.Active = View.FirendName.Value == "";
        Show(View.MaxFavorability, favourite?.f_Value);
        // Without a favourite there is no one whose favour the number could be.
        View.MaxFavorability.Node.Active = !View.NoFriend.Active;
        View.FigureName.Value = View.FirendName.Value;
        View.FigurePlate.Active = !View.NoFriend.Active;
        Show(View.AllFavorability, friendships.Sum(friendship => friendship.f_Value));

        // Without a favourite role the figure comes from row 0 of BG_Role.
        var figure = (favourite?.f_Role ?? BG_Role.GetEntity(0)).f_BasicRole?.f_SkeletonResName;
        skeletons.PlaySkeletonAnim(View.Skeleton, figure, "daiji", isLoop: true);
    }

    private void ShowEvents(List<BG_Events> completed)
    {
        // Counts rows of whatever kind, so it can exceed the sum of the three below.
        Show(View.MaxStory, completed.Count);
        Show(View.ShiDaiStory, CountOf(EventType.TimeEvent));
        Show(View.MateStory, CountOf(EventType.FriendEvent));
        Show(View.OtherStory, CountOf(EventType.OtherEvent));

        int CountOf(EventType kind) => completed.Count(row => row.f_EventType == kind);
    }

    private void Return()
    {
        if (Model.ShowUIType == EndFreedomUIModel.Review)
            UI.HideUI();
        else
            exit.ToTitle();
    }
}
