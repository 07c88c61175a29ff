namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>What a unit needs of the battle.</summary>
public sealed record UnitServices(
    EventBus Events,
    UIManager UI,
    CalcService Calc,
    HandCardService Deck,
    StageService Stage
);

/// <summary>Everything that is drawn for one role on the field: its figure, bar, shield, name and intention.</summary>
public sealed partial class RoleUIUnit : Component
{
    private const string FriendFrame = "ABR_Public_BuffIcon.atlas[Newbattle_img_characterframe02_friend]";

    private UnitServices _services = null!;

    /// <summary>Kept apart from the entity, which may be removed while its death is still to be shown.</summary>
    private AttrComponent _attr = null!;

    /// <summary>Ends when the role has left the field.</summary>
    private ScreenScope _onField = null!;
    private bool _isDragCard;

    /// <summary>Shown while a card may be aimed at the role.</summary>
    public required Node SelectPredict { get; set; }

    /// <summary>The point to which the aiming arrow snaps.</summary>
    public required Node RoleImage { get; set; }
    public required Node RoleName { get; set; }
    public required Button BuffBtn { get; set; }
    public required Image PositionTag { get; set; }
    public required Text Position { get; set; }

    /// <summary>Tells a partner's bar from the main role's.</summary>
    public required Node Mask { get; set; }

    /// <summary>The badge that says what another role's intention holds for this one.</summary>
    public required Node Prediction { get; set; }

    public Entity self { get; private set; } = null!;

    /// <summary>True for the unit of the player's own role, as against a mate's or an enemy's.</summary>
    public bool IsHero => !self.IsEnemy && _attr.Role.f_NpcType == NpcTypes.MainRole;

    /// <summary>The field position at which the unit stands.</summary>
    public int FieldSlot { get; private set; }

    private EventBus Events => _services.Events;

    /// <summary>Binds the unit to its role. It comes before everything else.</summary>
    public void SetData(Entity entity, int position, UnitServices services)
    {
        (self, _attr, _services) = (entity, entity.Attr, services);
        _onField = new(Lifetime.CreateChild(), Events);
        TakePlace(position);
        LoadInit();
        ShowIdentity();
        ShowStartingHp();
        SetComboInfo();

        Events.Publish(new BuffRoleLoadEvents(Node, position));
        Listen();
    }

    private void TakePlace(int position)
    {
        FieldSlot = position;
        Node.WorldPosition = _services.UI.WorldToUIPosition(RoleUIView.Positions[position]);
        originPos = BattleRole.WorldPosition;
        Position.Value = $"{RoleRanks.NumberOf(position)}";
    }

    private void ShowIdentity()
    {
        var rank = RoleRanks.TagOf(self.IsEnemy, _attr.Role.f_NpcType);
        PositionTag.Sprite = rank?.Sprite;
        PositionTag.Enabled = rank is not null;
        Position.Color = rank?.Color ?? Rgba.White;
        Mask.Active = !self.IsEnemy && _attr.Role.f_NpcType != NpcTypes.MainRole;
        if (!self.IsEnemy)
            SelectPredict.Get<Image>("select").Sprite = AssetStore.Load<Sprite>(FriendFrame);
        ShowName();
    }

    private void ShowName() => RoleName.Get<Text>("Text").Follow(() => _attr.Role.f_RoleName?.LocalizedValue ?? "");

    private void Listen()
    {
        _onField.OnClick(BuffBtn, () => Events.Publish(new ShowPredictionPanel(self, IsShowBuff: true)));
        _onField.On<ChooseCardEvent>(() => _isDragCard = true);
        _onField.On<CancelCardEvent>(() => _isDragCard = false);
        _onField.On<SkillEndEvents>(() => _isDragCard = false);
        _onField.On<RemovePreHp>(RemovePreview);
        _onField.On<RefreshRoleName>(ShowName);
        OnHere<ChangeHp>(change => change.Position, change => UpdateHp(change.CurrentHp));
        OnHere<PreDamageAndCuring>(preview => preview.position, Preview);
        OnHere<ShowPrediction>(badge => badge.Position, ShowBadge);
        WireComboPlate();
    }

    private void OnHere<TEvent>(Func<TEvent, int> positionOf, Action<TEvent> handler)
        where TEvent : class =>
        _onField.On<TEvent>(message =>
        {
            if (positionOf(message) == FieldSlot)
                handler(message);
        });

    private void ShowBadge(ShowPrediction badge)
    {
        Prediction.Get<Image>("Icon").Sprite = FieldSprites.Load(badge.ResName ?? "");
        Prediction.Active = true;
    }
}
