/*
 * Turns a role's content row and enum values into the pictures, asset keys and texts that describe
 * it. SetRoleSpriteDlcName picks one portrait set for all roles and records it in systemData;
 * GetRoleSprite then looks for that set in the role it is given. The text methods build a key and
 * pass it to GameText, several of them after KnownOr has replaced an undefined value.
 */
namespace Quenbrook.Velmarch.Game.Project.Services;

// How a role is pictured and described.
public static partial class CommonService
{
    /// <summary>
    /// GetRoleSprite compares these names with the f_name of a role's sets, so a changed name would
    /// no longer find its set.
    /// </summary>
    public const string DefaultPortraits = "Default";
    public const string EuropePortraits = "Europe";

    /// <summary>The name of the chosen portrait set.</summary>
    public static string SpriteDlcName { get; private set; } = DefaultPortraits;

    /// <summary>Chooses the portrait set; an unknown name chooses the default one.</summary>
    public static void SetRoleSpriteDlcName(string? dlcName)
    {
        SpriteDlcName = dlcName == EuropePortraits ? EuropePortraits : DefaultPortraits;
        systemData.f_EuropeImg = SpriteDlcName;
    }

    public static bool CheckEuropeDlc() => SpriteDlcName == EuropePortraits;

    /// <summary>A picture from the chosen set, or with <paramref name="isDef"/> from the role's first set.</summary>
    public static Sprite? GetRoleSprite(BG_BasicRole? bgBasicRole, RoleSprite spriteType, bool isDef = false)
    {
        if (bgBasicRole?.f_RoleSprite is not { } sets)
            return null;

        // With Europe chosen, a role that has only a Default set still gets a picture, because a
        // name that is not found gives way to the first set.
        var set = (isDef ? null : sets.Find(set => set.f_name == SpriteDlcName)) ?? sets[0];
        return spriteType switch
        {
            RoleSprite.RoleSpriteNormal => set.f_ImgNormal,
            RoleSprite.RoleSpriteHalf => set.f_ImgHalf,
            RoleSprite.RoleSpriteAward => set.f_ImgAward,
            RoleSprite.RoleSpriteHead => set.f_Head,
            RoleSprite.RoleSpriteTeam => set.f_TeamImg,
            RoleSprite.RoleSpriteDefeat => set.f_Defeat,
            _ => null,
        };
    }

    /// <summary>The asset key of the frame for a quality.</summary>
    public static string GetResNameByQuality(NpcQuality npcQuality) =>
        npcQuality switch
        {
            NpcQuality.Blue => "BlueRank.asset",
            NpcQuality.Purple => "PurpleRank.asset",
            NpcQuality.Gold => "GoldenRank.asset",
            NpcQuality.Red => "RedRank.asset",
            _ => "GreenRank.asset",
        };

    /// <summary>
    /// The member's name is the text key, so an undefined number has to be replaced first: its
    /// ToString would give digits.
    /// </summary>
    public static string GetProfessionText(NPCProfession Profession) =>
        GameText.Get(KnownOr(Profession, NPCProfession.WolfKing).ToString());

    /// <summary>The sprite key of a profession's emblem.</summary>
    public static string GetProfessionImage(NPCProfession Profession) =>
        $"ABR_World_NewTeam.atlas[Team_img_09_{(int)KnownOr(Profession, NPCProfession.WolfKing) + 1:00}]";

    /// <summary>
    /// A value without an arm of its own, defined or not, gets Language_48, so KnownOr is not
    /// needed here.
    /// </summary>
    public static string GetInclinationText(NPCInclination inclination) =>
        GameText.Get(
            inclination switch
            {
                NPCInclination.Defence => "Language_49",
                NPCInclination.Healing => "Language_101",
                NPCInclination.Help => "Language_50",
                _ => "Language_48",
            }
        );

    /// <summary>
    /// Trash is the one type whose key differs from its member name.
    /// </summary>
    public static string GetNpcTypeText(NpcTypes npcType) =>
        GameText.Get(npcType == NpcTypes.Trash ? "Trash1" : KnownOr(npcType, NpcTypes.Boss).ToString());

    public static string GetCampTypeText(NpcCamp camp) => GameText.Get(KnownOr(camp, NpcCamp.Militia).ToString());

    private static T KnownOr<T>(T value, T fallback)
        where T : struct, Enum => Enum.IsDefined(value) ? value : fallback;
}
