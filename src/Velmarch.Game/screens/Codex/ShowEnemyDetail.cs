namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>The codex's page of one character, of any group, beside the names of the others who are known.</summary>
public sealed class ShowEnemyDetail : Component
{
    private const int BeyondEveryTier = 99;
    private const int IdleFrameRate = 30;

    /// <summary>For each of the three columns on the page: the panels that explain its keywords, nearest first.</summary>
    private static readonly int[][] PanelOrder =
    [
        [0, 1, 2],
        [1, 0, 2],
        [2, 1, 0],
    ];

    private ReusedItems<Toggle>? _names;

    /// <summary>A name chosen while the others' pictures still paint, which shows once they are painted.</summary>
    private readonly LatestFill _choice = new();

    /// <summary>The pictures of the tiers of the one shown, which the page's own set holds until another is shown.</summary>
    private List<Sprite> _shownTiers = [];

    public required Node NameContent { get; set; }
    public required Node FriendTitle { get; set; }
    public required Node EnemyTitle { get; set; }
    public required Node NpcTitle { get; set; }
    public required Node LevelObject { get; set; }
    public required Image Quality { get; set; }
    public required SpriteAnimator QualityEffect { get; set; }
    public required SpriteAnimator ModelAnimator { get; set; }
    public required Image PortraitImage { get; set; }
    public required BookRoleDetail RoleDetail { get; set; }
    public required SRoleSkillGroup ThreeSkillGroup { get; set; }
    public required SRoleSkillGroup FourSkillGroup { get; set; }
    public required Button ReturnButton { get; set; }
    public List<SetDetail> KeywordPanels { get; set; } = [];

    /// <summary>Holds the pictures of the others named beside the one shown, their tiers too, without holding the page back.</summary>
    public required PictureSet Ahead { get; set; }

    public BG_Role CurRole { get; private set; } = null!;

    /// <summary>Opens on <paramref name="role"/>, who changes places with the first of the known.</summary>
    public void SetUpData(BG_Role role, NpcGroup group, List<BG_Role> known)
    {
        FriendTitle.Active = LevelObject.Active = group == NpcGroup.FriendGroup;
        EnemyTitle.Active = group == NpcGroup.EnemyGroup;
        NpcTitle.Active = group == NpcGroup.NpcGroup;
        var place = known.IndexOf(role);
        (known[0], known[place]) = (role, known[0]);
        _names ??= new(NameContent, UIConst.NewCardPrefabConst.FriendNameSelect);
        _names.Fill(
            known,
            (toggle, named) =>
            {
                toggle.Node.Get<Text>("Text").Value = named.f_RoleName.Or("");
                toggle.Group = NameContent.Get<ToggleGroup>();
                toggle.Changed.RemoveAllListeners();
                toggle.Changed.AddListener(isOn =>
                {
                    if (isOn)
                        Choose(named, group);
                });
            }
        );
        ReserveEach(known, group);
        _names.InUse[0].IsOn = true;
    }

    /// <summary>
    /// Shows each of the others in turn, before the page shows, and reserves what it shows of them, so that choosing
    /// another name finds their pictures painted; what was reserved for another shelf's people is forgotten first.
    /// They are painted once the page shows (<see cref="OnUpdate"/>), so that they take no cores from its opening.
    /// </summary>
    private void ReserveEach(List<BG_Role> known, NpcGroup group)
    {
        Ahead.Enabled = false;
        Ahead.ForgetReserved();
        foreach (var role in known.Skip(1))
        {
            ShowRoleDetail(role, group, Ahead);
            Ahead.ReserveShown(Node);
        }
    }

    protected override void OnUpdate() => PaintAheadOnceShown();

    protected override void OnDisabled() => _choice.Clear();

    private void PaintAheadOnceShown()
    {
        if (!Ahead.Enabled && Node.Find<PictureSet>() is { IsReady: true })
            Ahead.Enabled = true;
    }

    /// <summary>
    /// Shows the one chosen, once the others' pictures are painted: the one shown stays meanwhile, rather than the
    /// chosen showing with parts left out. The first, which the page opens on, it reserves itself.
    /// </summary>
    private void Choose(BG_Role role, NpcGroup group)
    {
        PaintAheadOnceShown(); // a click may come in the frame after the page shows, before any update
        var choice = _choice.Begin(this);
        if (Ahead.IsHeld)
            ShowOncePainted(choice, role, group).Forget();
        else
            ShowRoleDetail(role, group);
    }

    private async Task ShowOncePainted(Lifetime choice, BG_Role role, NpcGroup group)
    {
        await choice.While(() => Ahead.IsHeld);
        ShowRoleDetail(role, group);
    }

    /// <summary>Turns every name off, so that the next opening selects anew.</summary>
    public void SetToggle() => NameContent.Get<ToggleGroup>().SetAllOff();

    protected override void OnCreated()
    {
        foreach (var (slot, unit) in RoleDetail.SkillUnits.Index())
        {
            unit.Get<Button>("BtnDetail").Clicked.AddListener(() => ShowSkillDetail(slot));
            var icon = unit.Get<BtnPointerUltity>("Icon");
            icon.OnChoosed = () =>
                ShowKeywords(
                    ((BG_Skill?[])[CurRole.f_BaseSkill, CurRole.f_SpecialSkill, CurRole.f_UniqueSkill])[slot],
                    slot
                );
            icon.OnCanceled = HideKeywords;
        }

        foreach (var (index, line) in RoleDetail.EnemyMoveLines.Index())
        {
            var icon = line.Get<BtnPointerUltity>();
            icon.OnEnter = () =>
                ShowKeywords(BookRoleDetail.MovesOf(CurRole).ElementAtOrDefault(index), column: 1 + index / 2);
            icon.OnExit = HideKeywords;
        }

        foreach (var tiers in (SRoleSkillGroup[])[ThreeSkillGroup, FourSkillGroup])
            tiers.ExitButton.Clicked.AddListener(() => tiers.Node.Active = false);
    }

    private static string GlowOf(NpcQuality quality) =>
        quality switch
        {
            NpcQuality.Green => "GreenRank.asset",
            NpcQuality.Blue => "BlueRank.asset",
            NpcQuality.Purple => "PurpleRank.asset",
            NpcQuality.Red => "RedRank.asset",
            _ => "GoldenRank.asset",
        };

    /// <summary>
    /// Shows the person, their tiers reserved where the page waits for them, in place of those of the one shown before,
    /// unless another set is named.
    /// </summary>
    private void ShowRoleDetail(BG_Role role, NpcGroup group, PictureSet? tiersIn = null)
    {
        CurRole = role;
        RoleDetail.SetRoleData(role, group);
        PutTiersAway();
        if (tiersIn is not null)
        {
            if (group == NpcGroup.FriendGroup)
                ReserveTiers(role, tiersIn);
        }
        else if (Node.Find<PictureSet>() is { } page)
        {
            page.Forget(_shownTiers);
            _shownTiers = group == NpcGroup.FriendGroup ? ReserveTiers(role, page) : [];
        }
        Quality.Sprite = CardArt.Named(CardArt.OfRelic(role.f_NpcQuality).Letter);
        QualityEffect.PlayOnly(AssetStore.Load<SpriteClip>(GlowOf(role.f_NpcQuality)));
        PortraitImage.Sprite = CommonService.GetRoleSprite(role.f_BasicRole, RoleSprite.RoleSpriteNormal);
        var idleKey = role.f_BasicRole?.f_Action?.GetValueOrDefault(ActionType.IdleRes);
        ModelAnimator.Node.Active = idleKey is not null;
        if (idleKey is null)
            return;
        var idle = AssetStore.Load<SpriteClip>(idleKey);
        idle.FrameRate = IdleFrameRate;
        ModelAnimator.PlayOnly(idle);
    }

    /// <summary>
    /// Empties the icons of tiers put away, which their button fills again: a set reserves what its hidden parts show,
    /// and would wait at each opening for the tiers last looked at, another person's.
    /// </summary>
    private void PutTiersAway()
    {
        foreach (var tiers in (SRoleSkillGroup[])[ThreeSkillGroup, FourSkillGroup])
        {
            if (!tiers.Node.Active)
                tiers.Tiers.ForEach(tier => tier.Icon.Sprite = null);
        }
    }

    /// <summary>Reserves the pictures of each of a mate's skills' tiers, so that its button opens them painted.</summary>
    private List<Sprite> ReserveTiers(BG_Role mate, PictureSet set)
    {
        var reserved = new List<Sprite>();
        foreach (var slot in Enumerable.Range(0, RoleDetail.SkillUnits.Count()))
        {
            var tiers = SRoleSkillGroup.RollSkillInfo.Chain(mate, slot);
            foreach (var (tier, info) in (TiersOf(tiers)?.Tiers ?? []).Zip(tiers))
            {
                if (info.bgSkill.f_SkillIcon is not { } icon)
                    continue;
                set.ReserveFor(tier.Icon, [icon]);
                reserved.Add(icon);
            }
        }
        return reserved;
    }

    private SRoleSkillGroup? TiersOf(List<SRoleSkillGroup.RollSkillInfo> tiers) =>
        tiers.Count switch
        {
            3 => ThreeSkillGroup,
            4 => FourSkillGroup,
            _ => null,
        };

    private void ShowSkillDetail(int slot)
    {
        var tiers = SRoleSkillGroup.RollSkillInfo.Chain(CurRole, slot);
        var group = TiersOf(tiers);
        group?.SetSkillInfo(tiers, BeyondEveryTier);
        group?.Node.Active = true;
    }

    private void ShowKeywords(BG_Skill? card, int column)
    {
        foreach (var (keyword, place) in (card?.f_KeyWords ?? []).Zip(PanelOrder[column]))
        {
            KeywordPanels[place].Node.Active = true;
            KeywordPanels[place].SetData(keyword);
        }
    }

    private void HideKeywords() => KeywordPanels.ForEach(panel => panel.Node.Active = false);
}
