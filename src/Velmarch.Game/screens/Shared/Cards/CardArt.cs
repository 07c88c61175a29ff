namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>The frames, glows and badges that cards are made of.</summary>
public static class CardArt
{
    private const string Atlas = "ABR_Battle_NewCard.atlas";

    public static Sprite Named(string name) => AssetStore.Load<Sprite>($"{Atlas}[{name}]");

    /// <summary>How a type of card is framed, marked and called.</summary>
    public static CardTypeLook Of(SkillType type) =>
        type switch
        {
            SkillType.Attack => new("Card_img_01_03", "Card_img_01_07_02", "CardType_Attack"),
            SkillType.Skill => new("Card_img_01_05", "Card_img_01_09_02", "CardType_Skill"),
            SkillType.Sup => new("Card_img_01_06", "Card_img_01_10_02", "CardType_Sup"),
            SkillType.Prop => new("Card_img_01_04", "Card_img_01_08_02", "CardType_Prop"),
            SkillType.Consume => new("Card_img_01_07", "Card_img_01_11_01", "CardType_Consume"),
            SkillType.Ability => new("AbilityFrame", "AbilityMark", "CardType_Ability"),
            SkillType.Curse => new("CurseFrame", "CurseMark", "CardType_Curse"),
            _ => new("CurseFrame", "StateMark", "CardType_State"),
        };

    public static QualityBadge OfRelic(NpcQuality quality) =>
        quality switch
        {
            NpcQuality.Blue => new("Team_img_level_B", "Blue1"),
            NpcQuality.Purple => new("Team_img_level_A", "Purple1"),
            NpcQuality.Gold => new("Team_img_level_s", "Golden1"),
            NpcQuality.Red => new("Team_img_level_sp", "Red1"),
            _ => new("Team_img_level_C", "Green1"),
        };

    /// <summary>Roles are graded from green to gold; any other gets the lowest letter on red.</summary>
    public static QualityBadge OfRole(NpcQuality quality) =>
        quality is >= NpcQuality.Green and <= NpcQuality.Gold ? OfRelic(quality) : new("Team_img_level_C", "Red1");

    public static Sprite RoleFrame(NpcQuality quality) =>
        Named(
            quality switch
            {
                NpcQuality.Green => "Card_img_03_06",
                NpcQuality.Purple => "Card_img_03_05",
                NpcQuality.Gold => "Card_img_03_04",
                _ => "Card_img_03_07",
            }
        );
}

/// <summary>Two sprite names and a text key.</summary>
public readonly record struct CardTypeLook(string Frame, string Emblem, string Label);

/// <summary>The sprite names of a quality's letter and of the coloured ground under it.</summary>
public readonly record struct QualityBadge(string Letter, string Ground)
{
    public void ShowOn(Image letter, Image ground) =>
        (letter.Sprite, ground.Sprite) = (CardArt.Named(Letter), CardArt.Named(Ground));
}
