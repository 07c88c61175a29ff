namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>The team editor: the band is dragged between the four positions and a box, which is each mode's own.</summary>
public abstract class FormationViewModelBase<TModel, TView>(string uiName) : ViewModelBase<TModel, TView>(uiName)
    where TModel : ModelBase, new()
    where TView : FormationViewBase
{
    private const int TutorialDay = 2;
    private const int TutorialPosition = 2;
    private const int OpenedByPlayerArgument = 1;

    /// <summary>The role that the detail panel shows.</summary>
    private RoleDisplayInfo? _detailed;

    public required CultivateService Talents { private get; init; }
    public required StoryService Stories { private get; init; }
    public required TeachingService Teaching { private get; init; }
    public required SaveLoadService Saves { private get; init; }

    /// <summary>The band as a box lists it: the fighters first.</summary>
    protected static IEnumerable<BG_Mates> BoxOrder =>
        Formation.Band.OrderBy(mate => mate.f_MatesStatus).ThenBy(mate => mate.f_CurHP < 0);

    private bool IsTeaching => CommonService.BasicData.f_Date == TutorialDay && Teaching.IsHasTeaching;
    private DragUnit Drag => View.Move;

    protected override void SetupModel()
    {
        View.mateDetail.Init(Events, Talents, Stories);
        Drag.OnReleasedPointer = Drop;
        View.Boxbk.OnEnter = () => Drag.IsGetInBox = Drag.IsDraging;
        View.Boxbk.OnExit = () => Drag.IsGetInBox = false;
        WhileAlive.OnClick(View.OkBtn, Close);
        HideEndlessMap().Forget();
    }

    protected override void OnEnable()
    {
        ReservePictures();
        ShowDetail(null);
        if (Arg<bool>(OpenedByPlayerArgument))
            AudioManager.Instance.PlayMusic(AudioConst.MusicConst.CampMusic);
        ReSet();
        Events.Command(StatusEvent.HideBackBtn);
        WhileShown.On<RefreshRoleName>(ReSet);
        WhileShown.On<LanguageChangeEvent>(Retranslate);
    }

    protected override void OnDisable()
    {
        Events.Command(StatusEvent.Update);
        base.OnDisable();
    }

    protected abstract void SetBoxTeamList();

    /// <summary>Runs when the player has confirmed, once the screen below is on top.</summary>
    protected virtual void OnClosed() { }

    protected void ReSet()
    {
        Draw();
        // The lesson is over when one mate stands beside the main role.
        if (IsTeaching && View.bkRole.Count(figure => figure.Node.Active) == 2)
            Teaching.Next();
    }

    /// <summary>Fills the box and the positions from the run, and changes nothing else.</summary>
    private void Draw()
    {
        SetBoxTeamList();
        SetTeamList();
    }

    protected void FillBox(FormationSelect[] heads, IEnumerable<BG_Mates> mates)
    {
        var listed = mates.ToList();
        foreach (var (index, head) in heads.Index())
        {
            var mate = listed.ElementAtOrDefault(index);
            head.BtnPointer.Clear();
            head.initRoleInfo(mate);
            if (mate is not null)
                Offer(head.BtnPointer, mate, canDrag: !Formation.IsFighting(mate));
        }
    }

    private async Task HideEndlessMap()
    {
        await this.NextFrame();
        Events.Publish(new ShowEndlessMapUIEvent { Show = false });
    }

    private void SetTeamList()
    {
        var fighters = Formation.Fighters;
        for (var position = 1; position <= Formation.Positions; position++)
            FillPosition(position, fighters.Find(mate => mate.f_Position == position));
    }

    private void FillPosition(int position, BG_Mates? standing)
    {
        var (slot, figure) = (View.roleList[position - 1], View.bkRole[position - 1]);
        var player = position == Formation.MainPosition ? CommonService.Player : null;
        var mate = player is null ? standing : null;

        slot.BtnPointer.Clear();
        if (player is null)
            slot.initRoleInfo(mate);
        else
            slot.initPlayer(player);
        slot.BtnPointer.OnEnter = () =>
        {
            slot.SetHover(true);
            Drag.AimAt(position, mate, player);
        };
        slot.BtnPointer.OnExit = () =>
        {
            slot.SetHover(false);
            Drag.AimAt(Formation.Camp);
        };

        figure.Node.Active = player is not null || mate is not null;
        if (!figure.Node.Active)
            return;

        figure.Sprite = PortraitOf(mate, RoleSprite.RoleSpriteNormal);
        Offer(slot.BtnPointer, mate, canDrag: true);
    }

    /// <summary>Lets a slot show its mate or, given none, the main role, and lets the pointer carry it off.</summary>
    private void Offer(PointerUltity slot, BG_Mates? mate, bool canDrag)
    {
        slot.dragUnit = Drag;
        slot.OnChoosed = () => ShowDetail(mate);
        slot.OnClickAndExit = canDrag ? () => PickUp(mate) : null;
    }

    private void PickUp(BG_Mates? mate)
    {
        View.Ghost.Sprite = PortraitOf(mate, RoleSprite.RoleSpriteHalf);
        Drag.boxck.Active = mate is null || Formation.IsFighting(mate);
        Drag.Begin(mate);
    }

    private static Sprite? PortraitOf(BG_Mates? mate, RoleSprite kind) =>
        CommonService.GetRoleSprite(
            mate is null ? CommonService.BasicData.f_BasicRole : mate.f_Role?.f_BasicRole,
            kind
        );

    /// <summary>
    /// Lays out the detail of each of the band in turn, the main role's among them, and reserves what it shows, with
    /// the portraits that a slot, a head in a box and a dragged mate may show of each, and the ghost that a drag moves
    /// in from off the screen, so that pointing at a mate or moving one finds its pictures painted.
    /// </summary>
    private void ReservePictures()
    {
        if (View.View.Find<PictureSet>() is not { } set)
            return;
        var looks = new List<BG_BasicRole?> { CommonService.BasicData.f_BasicRole };
        foreach (var mate in (BG_Mates?[])[null, .. Formation.Band])
        {
            ShowDetail(mate);
            set.ReserveShown(View.mateDetail.Node);
            if (mate is not null)
                looks.Add(mate.f_Role?.f_BasicRole);
        }
        foreach (var figure in View.bkRole)
            set.ReserveFor(figure, Portraits(looks, RoleSprite.RoleSpriteNormal));
        set.ReserveFor(View.Ghost, Portraits(looks, RoleSprite.RoleSpriteHalf));
        set.ReserveShown(View.Move.Node); // its glow too, which waits off the screen for a drag
        foreach (var slot in View.View.FindAll<FormationSelect>())
            set.ReserveFor(
                slot.RoleHead,
                Portraits(looks, slot.GotoBattle ? RoleSprite.RoleSpriteHalf : RoleSprite.RoleSpriteTeam)
            );
    }

    private static IEnumerable<Sprite> Portraits(IEnumerable<BG_BasicRole?> looks, RoleSprite kind) =>
        looks.Select(look => CommonService.GetRoleSprite(look, kind)).OfType<Sprite>();

    // The panel writes its words when it is given a role, and a language chosen meanwhile asks for them again; the
    // line-up is only drawn again, since a lesson that waits for the player's drop must not take this for one.
    private void Retranslate()
    {
        Draw();
        if (_detailed is { } shown)
            View.mateDetail.UpdateDetail(shown);
    }

    private void ShowDetail(BG_Mates? mate)
    {
        var run = CommonService.BasicData;
        var info = new RoleDisplayInfo
        {
            Mate = mate,
            Role = mate?.f_Role ?? run.f_MainRole,
            CurHp = mate?.f_CurHP ?? run.f_CurHp,
            MaxHp = mate?.f_MaxHp ?? run.f_MaxHp,
        };
        View.mateDetail.UpdateDetail(_detailed = info);
        if (mate is not null)
            View.mateDetail.SetPop(
                info,
                Formation.IsFighting(mate) ? View.bkRole.ElementAtOrDefault(mate.f_Position - 1)?.Node : null
            );
    }

    private void Drop()
    {
        if (Formation.WouldBenchMainRole(Drag))
        {
            Events.Toast("PlayerTips");
        }
        else if (Formation.Drop(Drag, IsTeaching ? TutorialPosition : null))
        {
            AudioManager.Instance.PlaySound("Footsteps");
            ReSet();
        }
        Events.Command(StatusEvent.Update);
    }

    private void Close()
    {
        Formation.ResolveClash();
        Events.Command(StatusEvent.ShowBackBtn);
        UI.BidFarewellInCamp();
        Events.Publish<TeamEditorOver>();
        UI.HideUI();
        OnClosed();
        Saves.AutoSaveAtFrameEnd();
        if (IsTeaching)
            Teaching.Next();
    }
}
