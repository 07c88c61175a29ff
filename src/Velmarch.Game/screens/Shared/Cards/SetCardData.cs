using static Quenbrook.Velmarch.Game.Project.UIConst;

namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The one card of every screen. It shows a skill, a role or a relic, and makes each face when first needed.</summary>
public sealed partial class SetCardData : Component
{
    /// <summary>The scale of a card that lies in a hand or a list.</summary>
    public const float RestingScale = 0.8f;

    private ICardFace? _face;
    private string _storyId = "";

    /// <summary>The parent of the faces.</summary>
    public required Node Context { get; set; }
    public required Node Particle { get; set; }
    public required Image Mask { get; set; }

    public NewCardType cardType { get; private set; }
    public NpcQuality quality { get; private set; } = NpcQuality.NULL;

    /// <summary>The row last shown, of whichever kind.</summary>
    public Row? Shown { get; private set; }

    public BG_Skill? Skill => Shown as BG_Skill;
    public BG_Mates? Mate => Shown as BG_Mates;
    public BG_ActiveHolyRelic? ActiveHolyRelic => Shown as BG_ActiveHolyRelic;
    public BG_HolyRelic? HolyRelic => Shown as BG_HolyRelic ?? ActiveHolyRelic?.f_Relic;
    public BG_Player? Player => Shown as BG_Player;
    public BG_Role? Role => Shown as BG_Role;

    /// <summary>True for a relic that the run does not hold yet.</summary>
    public bool IsNew => cardType == NewCardType.HolyRelicCard;

    /// <summary>Null until the card has shown a skill; likewise the other faces.</summary>
    public SetupSkillData? SkillFace { get; private set; }
    public SetupRoleData? RoleFace { get; private set; }
    public SetupHolyRelicData? RelicFace { get; private set; }

    /// <param name="storyId">The story in which a mate joined, for the notice of its leaving.</param>
    public void SetData(NewCardType type, Row bGEntity, int costCorrection = 0, string storyId = "")
    {
        (cardType, Shown, _storyId) = (type, bGEntity, storyId);
        switch (type)
        {
            case NewCardType.SkillCard when Skill is { } skill:
                quality = skill.f_Quality;
                (SkillFace = TurnUp(SkillFace, NewCardPrefabConst.SkillNode)).SetData(skill, costCorrection);
                break;
            case NewCardType.HolyRelicCard or NewCardType.ActiveHolyRelicCard when HolyRelic is { } relic:
                quality = relic.f_Quality;
                (RelicFace = TurnUp(RelicFace, NewCardPrefabConst.HolyRelic)).SetData(relic);
                break;
            case NewCardType.RoleCard when Mate is { } mate:
                TurnUpRole(mate.f_Role).SetData(mate);
                break;
            case NewCardType.Player when Player is { } player:
                TurnUpRole(player.f_BasicData?[0].f_MainRole).SetData(player);
                break;
            case NewCardType.Role when Role is { } role:
                TurnUpRole(role).SetData(role);
                break;
            default:
                throw new ArgumentException($"A card of kind {type} cannot show '{bGEntity.f_name}'.");
        }
    }

    public void UpdateRoleName() => RoleFace?.UpDateRoleName();

    /// <summary>Dims the card, or stops dimming it.</summary>
    public void SetMask(bool isDimmed) => Mask.Node.Active = isDimmed;

    public void SetCardOutLine(bool isOutLine) => SkillFace?.SetOutLineActive(isOutLine);

    /// <summary>Sets off sparks in the colour of the card's quality.</summary>
    public void PlayParticle()
    {
        var effect = quality switch
        {
            NpcQuality.Green => NewCardPrefabConst.CardParticleGreen,
            NpcQuality.Blue => NewCardPrefabConst.CardParticleBlue,
            NpcQuality.Purple => NewCardPrefabConst.CardParticlePurple,
            NpcQuality.Gold => NewCardPrefabConst.CardParticleGold,
            _ => NewCardPrefabConst.CardParticleWhite,
        };
        Particle.DestroyChildren();
        AssetStore.Load<Template>(effect).Instantiate(Particle);
        Particle.Active = true;
    }

    protected override void OnStart()
    {
        if (Node.Find<BtnPointerUltity>() is not { } relay)
            return;
        relay.OnChoosed += () => _face?.OnEnter();
        relay.OnCanceled += () => _face?.OnExit();
    }

    private SetupRoleData TurnUpRole(BG_Role? role)
    {
        quality = role?.f_NpcQuality ?? NpcQuality.NULL;
        return RoleFace = TurnUp(RoleFace, NewCardPrefabConst.RoleNode);
    }

    private TFace TurnUp<TFace>(TFace? face, string template)
        where TFace : class, ICardFace
    {
        face ??= AssetStore.Load<Template>(template).Instantiate(Context).Get<TFace>();
        if (_face != face)
            _face?.Node.Active = false;
        face.Node.Active = true;
        _face = face;
        return face;
    }
}
