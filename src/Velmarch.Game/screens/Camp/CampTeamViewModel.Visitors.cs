namespace Quenbrook.Velmarch.Game.World.UI;

// The mates who sit up by the fire, and their talks.
public sealed partial class CampTeamViewModel
{
    /// <summary>A slot stays empty when a roll of 0 to 99 is above this.</summary>
    private const int HighestVisitRoll = 50;

    /// <summary>The stories of a role's camp talks.</summary>
    public static List<BG_Story> TalksOf(BG_Role role) =>
        [
            .. (role.f_CampConversation?.value?.Split(',') ?? [])
                .Select(title => BG_Story.FindEntity(story => story.f_Conversation == title))
                .OfType<BG_Story>(),
        ];

    /// <summary>Draws new visitors after a battle, and otherwise shows the same again.</summary>
    private void SetupVisit()
    {
        if (CommonService.refCampRole && CommonService.Player.f_Mates is { } band)
        {
            DrawVisitors(band);
            CommonService.refCampRole = false;
        }

        for (var slot = 0; slot < CampTeamView.VisitorSlots; slot++)
            SetCampRole(slot);
    }

    private void DrawVisitors(List<BG_Mates> band)
    {
        Model.roleID.Clear();
        for (var slot = 0; slot < Math.Min(band.Count, CampTeamView.VisitorSlots); slot++)
        {
            if (Rng.Shared.Range(0, 100) > HighestVisitRoll)
                continue;

            var index = Rng.Shared.Range(0, band.Count);
            if (band[index].f_MatesType == MatesType.NPC)
                return;
            if (!Model.roleID.ContainsValue(index))
                Model.roleID.Add(slot, index);
        }
    }

    /// <summary>Null for an empty slot, and for one whose mate the band has shrunk past since the draw.</summary>
    private BG_Role? VisitorIn(int slot) =>
        Model.roleID.TryGetValue(slot, out var index)
            ? CommonService.Player.f_Mates?.ElementAtOrDefault(index)?.f_Role
            : null;

    private void SetCampRole(int slot)
    {
        var (role, widget, place) = (VisitorIn(slot), View.VisitList[slot], View.Background.Visitor(slot));
        widget.Node.Active = place.Active = role is not null;
        if (role is null)
            return;

        // The mate stands there once the frames of the motion are painted, unseen meanwhile.
        var pictures = place.GetOrAdd<PictureSet>();
        pictures.ForgetReserved();
        CampRoleBKData.FigureOf(place).PlayIdle(role, pictures);
        pictures.ShowsAnew();
        widget.RoleName.Follow(() => role.f_RoleName.Or(""));
    }

    /// <summary>Sets a figure idling as the role, and names the role on the button. Nothing in the camp calls it.</summary>
    public static void PlayIdleForRole(SpriteAnimator figure, Node button, BG_Role role)
    {
        figure.PlayIdle(role);
        button.Get<Text>("Image/Text").Follow(() => role.f_RoleName.Or(""));
    }

    private void PressVisitor(int slot)
    {
        if (VisitorIn(slot) is not { } role || MatesTalkLanguage(role, slot) is not { } title)
            return;

        Events.Command(StatusEvent.HideBackBtn);
        var panel = OpenPanel(CampType.Mates, () => role.f_RoleName.Or(""));
        if (panel.Figure.Show(role))
            panel.Figure.Greet();
        panel.Play(title, canContinue: false);
        teaching.Next();
    }

    /// <summary>The title of a talk, if there is one. Those that are told once can only open a slot's first talk.</summary>
    private string? MatesTalkLanguage(BG_Role role, int slot)
    {
        var isFirst = Model.EndFiretTalkRole.Add(slot);
        var candidates = TalksOf(role).FindAll(story => isFirst || !story.f_CannotReappaer);
        return candidates.Count == 0 ? null : candidates[Rng.Shared.Range(0, candidates.Count)].f_Conversation;
    }
}
