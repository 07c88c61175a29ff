namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The face of a skill card: frame, picture, name, text and cost.</summary>
public sealed class SetupSkillData : Component, ICardFace
{
    private const string PressedGlow = "Card_img_01_01";
    private const string RestingGlow = "Card_img_01_02";
    private const float PressedEmblemLight = 1.35f;

    public required Image OutGlow { get; set; }
    public required Image OutLine { get; set; }
    public required Image Icon { get; set; }
    public required Image Board { get; set; }
    public required Text TypeName { get; set; }
    public required Image TypeImage { get; set; }

    /// <summary>The gem in the colour of the card's quality.</summary>
    public required Image Gem { get; set; }
    public required Text Cost { get; set; }
    public required Text SkillName { get; set; }
    public required Text SkillDesc { get; set; }
    public required Button SkillButton { get; set; }

    /// <summary>What a tip beside a neighbouring card must leave in view.</summary>
    public IEnumerable<Node> Labels => [SkillName.Node, Cost.Node];

    public BG_Skill? skill { get; private set; }

    /// <summary>The deck entry shown, in the deck editor.</summary>
    public CardView? cardView { get; private set; }

    public void SetData(BG_Skill card, int costCorrection = 0)
    {
        skill = card;
        Node.FindInParents<PictureSet>()?.ReserveFor(OutGlow, [CardArt.Named(PressedGlow)]); // for the pointer to come
        if (card.f_SkillIcon is { } picture)
            Icon.Sprite = picture;
        else
            Log.Info($"{card.f_SkillName.Or(card.f_name)}图标未配置");

        var look = CardArt.Of(card.f_SkillType);
        Board.Sprite = CardArt.Named(look.Frame);
        TypeImage.Sprite = CardArt.Named(look.Emblem);
        TypeName.Value = GameText.Get(look.Label);
        Gem.Sprite = GemOf(card);
        SkillName.Value = card.f_SkillName.Or("");
        SkillDesc.Value = card.f_SkillDesc.Or("");
        SetupCostInfo(costCorrection);
    }

    /// <summary>
    /// The pictures that the face shows for a card, each with the path of its image in the face's layout, so that a
    /// screen can ready them before the card comes.
    /// </summary>
    public static IEnumerable<(string Path, Sprite Sprite)> PicturesOf(BG_Skill card)
    {
        if (card.f_SkillIcon is { } picture)
            yield return ("Icon", picture);
        var look = CardArt.Of(card.f_SkillType);
        yield return ("Board", CardArt.Named(look.Frame));
        yield return ("TypeImage", CardArt.Named(look.Emblem));
        yield return ("Gem", GemOf(card));
    }

    /// <summary>What every face comes to show besides its layout's pictures, with the path of its image: the glow of a card pressed.</summary>
    public static IEnumerable<(string Path, Sprite Sprite)> LooksToCome => [("OutGlow", CardArt.Named(PressedGlow))];

    /// <summary>
    /// Reserves in the set what a face shows for each of the cards, with the glow of a card pressed, at the face's size
    /// times <paramref name="scale"/>: a list that shows cards from a scroll or a filter later, or lays them out of view,
    /// shows each whole from its first frame.
    /// </summary>
    public static void ReserveFaces(PictureSet set, IEnumerable<BG_Skill> cards, Vector2 scale)
    {
        foreach (var (path, sprite) in cards.Distinct().SelectMany(PicturesOf).Concat(LooksToCome))
        {
            if (Template.SizeShown(UIConst.NewCardPrefabConst.SkillNode, path, sprite) is { } size)
                set.Reserve(sprite, size * scale);
        }
    }

    private static Sprite GemOf(BG_Skill card) => CardArt.Named(CardArt.OfRelic(card.f_Quality).Ground);

    public void SetCardSkillData(CardView entry)
    {
        cardView = entry;
        SkillButton.Enabled = true;
        if (entry.CardSkill.f_Skill is { } card)
            SetData(card);
        SetOutLineActive(entry.isActive);
    }

    /// <param name="energy">In battle, the player's energy: a cost beyond it is written in red.</param>
    public void SetupCostInfo(int costCorrection, int? energy = null)
    {
        var cost = Math.Max(0, (skill?.f_costs ?? 0) + costCorrection);
        Cost.Value = $"{cost}";
        if (energy is not null)
            Cost.Color = energy < cost ? CostColors.Lacking : CostColors.Enough;
    }

    /// <summary>Writes the amounts that the card would have in these hands, against that target.</summary>
    public void UpdateSkillDesc(CalcService calc, Entity Attack, Entity? beAttack)
    {
        if (skill is not null)
            SkillDesc.Value = CardText.InBattle(skill, calc, Attack, beAttack);
    }

    public void SetCostRotation(float rotation, float time) => Cost.Node.TweenRotation(rotation, time);

    public void SetOutLineActive(bool isActive)
    {
        cardView?.isActive = isActive;
        OutLine.Node.Active = isActive;
    }

    public bool GetOutLineActive() => OutLine.Node.Active;

    public void OnEnter() => (OutGlow.Sprite, TypeImage.Brightness) = (CardArt.Named(PressedGlow), PressedEmblemLight);

    public void OnExit() => (OutGlow.Sprite, TypeImage.Brightness) = (CardArt.Named(RestingGlow), 1);
}
