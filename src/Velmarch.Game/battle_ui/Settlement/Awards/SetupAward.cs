/*
 * Builds the card of a won skill, mate or relic and puts a glow of its quality with it. The Setup
 * overloads only choose the card kind; Show makes the card, takes its quality and then calls
 * SetParticle.
 */
using static Quenbrook.Velmarch.Game.Project.UIConst;

namespace Quenbrook.Velmarch.Game.Battlefield.UI;

/// <summary>Something won, as a card over a glow of its quality.</summary>
public sealed class SetupAward : Component
{
    public required Node AwardCard { get; set; }
    public required Node Particle { get; set; }
    /// <summary>
    /// Stays NULL until a Setup has run, and GlowOf answers NULL with the white glow.
    /// </summary>
    public NpcQuality quality { get; private set; } = NpcQuality.NULL;

    /// <summary>The glow that stands behind a won thing of that quality.</summary>
    public static Template GlowOf(NpcQuality quality) =>
        AssetStore.Load<Template>(
            quality switch
            {
                NpcQuality.Green => SettlementPrefabConst.AwardParticleGreen,
                NpcQuality.Blue => SettlementPrefabConst.AwardParticleBlue,
                NpcQuality.Purple => SettlementPrefabConst.AwardParticlePurple,
                NpcQuality.Gold => SettlementPrefabConst.AwardParticleGold,
                _ => SettlementPrefabConst.AwardParticleWhite,
            }
        );

    public void Setup(BG_Skill skill) => Show(NewCardType.SkillCard, skill);

    public void Setup(BG_Mates role) => Show(NewCardType.RoleCard, role);

    public void Setup(BG_HolyRelic holyRelic) => Show(NewCardType.HolyRelicCard, holyRelic);

    /// <summary>
    /// Uses the current quality, so it has to come after the card is filled.
    /// </summary>
    public void SetParticle() => GlowOf(quality).Instantiate(Particle);

    private void Show(NewCardType kind, Row item)
    {
        var card = AssetStore.Load<Template>(NewCardPrefabConst.NewCard).Instantiate(AwardCard).Get<SetCardData>();
        card.SetData(kind, item);
        // Read after SetData, which gives the card its row; SetParticle then depends on this
        // value.
        quality = card.quality;
        SetParticle();
    }
}
