/*
 * Fills a relic's card from its entity and swaps the outer glow as the pointer comes and goes,
 * with the pressed glow reserved by SetData before OnEnter needs it.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The face of a relic's card: picture, quality, name and text.</summary>
public sealed class SetupHolyRelicData : Component, ICardFace
{
    private const string PressedGlow = "Card_img_02_01";
    private const string RestingGlow = "Card_img_02_03";

    public required Image Board { get; set; }
    public required Image Icon { get; set; }
    public required Image Grade { get; set; }
    public required Image GradeBG { get; set; }
    public required Image OutGlow { get; set; }
    public required Text Desc { get; set; }
    public required Text Name { get; set; }

    public void SetData(BG_HolyRelic holyRelic)
    {
        Node.FindInParents<PictureSet>()?.ReserveFor(OutGlow, [CardArt.Named(PressedGlow)]); // for the pointer to come
        // A relic without an icon leaves the sprite that is already there.
        Icon.Sprite = holyRelic.f_RelicIcon ?? Icon.Sprite;
        CardArt.OfRelic(holyRelic.f_Quality).ShowOn(Grade, GradeBG);
        // The fallback texts say in Chinese that the planners gave no description and no name.
        Desc.Value = holyRelic.f_RelicDes.Or("策划没有配描述");
        Name.Value = holyRelic.f_RelicName.Or("策划没有配名字");
    }

    public void OnEnter() => OutGlow.Sprite = CardArt.Named(PressedGlow);

    public void OnExit() => OutGlow.Sprite = CardArt.Named(RestingGlow);
}
