/*
 * Fills the codex page of a single character. SetRoleData is the way in: it fits the page's height
 * to the group, switches the three sheets on or off, and hands the role to ShowMate, ShowEnemy or
 * ShowPerson. The first two write their figures through the same small helpers, which also hide
 * the lines that have nothing to tell. The size and place measured on the first call are kept, and
 * later fits start from them.
 */
namespace Quenbrook.Velmarch.Game.Main.UI;

/// <summary>What the codex tells of one character: a mate's skills, an enemy's moves, or a person's story.</summary>
public sealed class BookRoleDetail : Component
{
    /// <summary>
    /// The layout numbers its move lines Skill1 to Skill4, so a higher value needs more nodes
    /// there. Moves past this count are not shown.
    /// </summary>
    public const int EnemyMovesShown = 4;

    /// <summary>
    /// ShowMate fills these by position with the base, special and unique skill, so the order must
    /// stay in step with it.
    /// </summary>
    private static readonly string[] SkillSlots = ["NormalSkill", "SpecialSkill", "UltimateSkill"];

    public required Node FriendObject { get; set; }
    public required Node EnemyObject { get; set; }
    public required Node NpcObject { get; set; }

    /// <summary>A mate's base, special and unique skill.</summary>
    public IEnumerable<Node> SkillUnits => SkillSlots.Select(slot => FriendObject.Get($"DetailObject/Skill/{slot}"));

    /// <summary>
    /// Node names count from 1, but the lines come out in order from index 0, which is how
    /// ShowEnemy pairs them with the moves.
    /// </summary>
    public IEnumerable<Node> EnemyMoveLines =>
        Enumerable.Range(1, EnemyMovesShown).Select(number => EnemySheet.Get($"SkillDetail/Skill{number}"));

    private Node EnemySheet => EnemyObject.Get("Skill/SkillDetail");

    /// <summary>The cards of the first pattern that the enemy plays.</summary>
    public static List<BG_Skill> MovesOf(BG_Role enemy) =>
        enemy.f_RoleGrow?[0].f_ActionGroups2?[0].f_Actions?.f_Skills ?? [];

    /// <summary>A person's page holds a line or two and an emblem, so it ends under the emblem.</summary>
    private const float FolkHeight = 700;

    /// <summary>
    /// Null until the first SetRoleData. Measuring again later could take a page already shortened
    /// for a person as the full one.
    /// </summary>
    private (Vector2 Size, Vector2 At)? _full;

    public void SetRoleData(BG_Role role, NpcGroup npcGroup)
    {
        _full ??= (Node.Size, Node.LocalPosition);
        var (size, at) = _full.Value;
        var height = npcGroup == NpcGroup.NpcGroup ? FolkHeight : size.Y;
        Node.Size = size with { Y = height };
        // Half of the lost height is added to Y. A full height of 900 gives (900 - 700) / 2 = 100
        // for a person, while a mate or an enemy gets 0 and so returns to the measured place.
        Node.LocalPosition = at + new Vector2(0, (size.Y - height) / 2);
        Node.Get<Text>("DetailDesc/Name").Value = role.f_RoleName.Or("");
        FriendObject.Active = npcGroup == NpcGroup.FriendGroup;
        EnemyObject.Active = npcGroup == NpcGroup.EnemyGroup;
        NpcObject.Active = npcGroup == NpcGroup.NpcGroup;
        if (FriendObject.Active)
            ShowMate(role);
        else if (EnemyObject.Active)
            ShowEnemy(role);
        else
            ShowPerson(role);
    }

    private static void ShowFacts(Node facts, BG_Role role, string kind, string side)
    {
        // A role without f_RoleGrow gives an empty text here, as null interpolates to nothing.
        facts.Get<Text>("BGHP/TextHP").Value = $"{role.f_RoleGrow?[0].f_HP}";
        facts.Get<Text>("BGProject/Text").Value = kind;
        facts.Get<Text>("BGGroup/TextBias").Value = side;
    }

    private static void ShowSkill(Node unit, BG_Skill? skill, OrderedDictionary<SkillType, int>? needs, string level)
    {
        // A null skill hides the unit and leaves its old contents in place, unseen until a later
        // role fills them.
        unit.Active = skill is not null;
        if (skill is null)
            return;
        unit.Get<Image>("Icon").Sprite = skill.f_SkillIcon;
        unit.Get<Text>("NameBG/Name").Value = GameText.NameAndLevel(skill.f_SkillName.Or(""), level);
        unit.Get<Text>("Describe").Value = skill.f_SkillDesc.Or("");
        unit.Get<RequirementPips>("Combo/Image").Show(needs);
    }

    private static void ShowLine(Node line, string? words)
    {
        // Only null hides the line; an empty string keeps it shown without words.
        line.Active = words is not null;
        line.Get<Text>("Describe").Value = words ?? "";
    }

    private static void ShowMove(Node line, BG_Skill? move)
    {
        // For a null move the whole chain is skipped, Or included, so ShowLine gets null and hides
        // the line. A move that exists goes through Or("") and keeps its line.
        ShowLine(line, move?.f_SkillDesc.Or(""));
        line.Get<Image>("Icon").Sprite = move?.f_SkillIcon;
    }

    private void ShowMate(BG_Role role)
    {
        ShowFacts(
            FriendObject.Get("DetailObject/Base"),
            role,
            CommonService.GetProfessionText(role.f_NPCProfession),
            CommonService.GetInclinationText(role.f_NPCInclination)
        );
        FriendObject.Get<Text>("IntroBG/Viewport/Content").Value = role.f_RoleDesc.Or("");
        // Set anew for each mate, so that a choice made on the previous one does not carry over.
        FriendObject.Get<Toggle>("Detail").IsOn = true;
        var first = role.f_SkillUp?[0];
        // Read by position below, in the same order as the units: base, special, unique.
        var levels = CommonService.GetMateSkill(1);
        Node[] units = [.. SkillUnits];
        ShowSkill(units[0], first?.f_BaseSkill, role.f_BaseSkillNeed, levels[0]);
        ShowSkill(units[1], first?.f_SpecialSkill, role.f_SpecialSkillNeed, levels[1]);
        ShowSkill(units[2], first?.f_UniqueSkill, role.f_UniqueSkillNeed, levels[2]);
    }

    /// <summary>Besides the story, a person's calling and side, as the other pages give them, with the calling's emblem.</summary>
    private void ShowPerson(BG_Role role)
    {
        NpcObject.Get<Text>("IntroductionDetail").Value = role.f_RoleDesc.Or("");
        var calling = NpcObject.Get("Calling");
        calling.Get<Text>("BGProject/Text").Value = CommonService.GetProfessionText(role.f_NPCProfession);
        calling.Get<Text>("BGGroup/TextBias").Value = CommonService.GetCampTypeText(role.f_Camp);
        NpcObject.Get<Image>("Emblem").Sprite = AssetStore.Load<Sprite>(
            CommonService.GetProfessionImage(role.f_NPCProfession)
        );
    }

    private void ShowEnemy(BG_Role role)
    {
        ShowFacts(
            EnemySheet,
            role,
            CommonService.GetNpcTypeText(role.f_NpcType),
            CommonService.GetCampTypeText(role.f_Camp)
        );
        // Stays null when the role has no growth rows or no starting buffs, which hides the
        // passive line. Otherwise each buff adds one text ending in a line break, and they are
        // joined into a single string.
        var passives = role.f_RoleGrow?[0].f_InitBuffs?.Select(start =>
            CommonService.GetLocalizedValue(
                "Bufflocalzation",
                "beidong",
                start.f_Layer,
                start.f_Buff?.f_BuffName.Or("")
            ) + "\n"
        );
        ShowLine(EnemySheet.Get("SkillDetail/PassiveSkill"), passives is null ? null : string.Concat(passives));
        var moves = MovesOf(role);
        // With two moves, indexes 0 and 1 fill the first two lines, and 2 and 3 get null and are
        // hidden.
        foreach (var (index, line) in EnemyMoveLines.Index())
            ShowMove(line, moves.ElementAtOrDefault(index));
    }
}
