/*
 * Supplies the strings by which screens are opened, as one nested class of a partial UIConst whose
 * other nested classes name templates. The value, not the identifier, has to match the layout, and
 * the two differ in several places, so a layout can be renamed by editing only its value. The
 * values carry no file extension, unlike the template names. Being compile-time constants, they
 * are copied into each assembly that uses them, which must be rebuilt after a change.
 */
namespace Quenbrook.Velmarch.Game.Project;

/// <summary>The names that tie the code to its screens and templates.</summary>
public static partial class UIConst
{
    /// <summary>The names by which screens are opened; each is also the name of the screen's layout.</summary>
    public static class UIName
    {
        public const string DefaultDialog = "DefaultDialog";
        public const string NoDeleteButtonDefaultDialog = "NoDeleteButtonDefaultDialog";
        public const string StatusUI = "StatusUI";
        public const string DefaultDialogEx = "DefaultDialogEx";
        public const string BattleUI = "BattleUI";
        /// <summary>
        /// The value has a "Battle" prefix that the identifier lacks, so a search for "RoleUI" in
        /// quotes does not find this screen.
        /// </summary>
        public const string RoleUI = "BattleRoleUI";
        public const string TaskUI = "TaskUI";
        public const string FreedomTaskUI = "FreedomTaskUI";
        public const string EndlessMapUI = "EndlessMapUI";
        /// <summary>
        /// The layout's name starts with "New", as do those of CampTrailUI, CampTutorUI and
        /// AchievementUI; the identifiers leave that out.
        /// </summary>
        public const string SettlementUI = "NewSettlementUI";
        public const string RoleSelectUI = "RoleSelectUI";
        /// <summary>
        /// The three shop layouts share a "Shop-" prefix with a hyphen, which an identifier cannot
        /// contain, so here the two spellings have to differ.
        /// </summary>
        public const string ShopNormalUI = "Shop-Normal";
        public const string ShopExclusiveUI = "Shop-Exclusive";
        public const string ShopStoryUI = "Shop-Story";
        public const string ReplaceRoleUI = "ReplaceRoleUI";
        /// <summary>
        /// The "_Free" suffix is part of the layout's name and makes this a separate screen from
        /// ReplaceRoleUI; FormationUI and FormationUI_Free are paired in the same way.
        /// </summary>
        public const string ReplaceRoleUI_Free = "ReplaceRoleUI_Free";
        public const string CultivateUI = "CultivateUI";
        public const string OpenGameUI = "OpenGameUI";
        public const string CreatePlayerUI = "CreatePlayerUI";
        public const string ChoseGameUI = "ChoseGameUI";
        public const string RoleDisplayUI = "RoleDisplayUI";
        public const string SingleGameEndUI = "SingleGameEndUI";
        public const string CardEditUI = "CardEditUI";
        public const string RecruitUI = "RecruitUI";
        public const string CampTeamUI = "CampTeamUI";
        public const string NationalTreasuryUI = "NationalTreasuryUI";
        public const string FreedomEventUI = "FreedomEventUI";
        /// <summary>
        /// The identifier says "Trail" but the layout is spelt "Trial"; the value must keep the
        /// layout's spelling.
        /// </summary>
        public const string CampTrailUI = "NewTrialUI";
        public const string CampTutorUI = "NewTutorUI";
        public const string MessageboxUI = "MessageboxUI";
        public const string BattleStatusUI = "BattleStatusUI";
        public const string ReplaceRelicUI = "ReplaceRelicUI";
        public const string MateInfoUI = "MateInfoUI";
        public const string ReviveUI = "ReviveUI";
        public const string FormationUI = "FormationUI";
        public const string FormationUI_Free = "FormationUI_Free";
        public const string SetupUI = "SetupUI";
        public const string MainRoleSelectUI = "MainRoleSelectUI";
        public const string NoticeUI = "NoticeUI";
        public const string SkillSkeleton = "SkillSkeleton";
        public const string BooksUI = "BooksUI";
        public const string BooksDetailUI = "BooksDetailUI";
        public const string AchievementUI = "NewAchievementUI";
        public const string TerritoryUI = "TerritoryUI";
        public const string CityBuildTechUI = "CityBuildTechUI";
        public const string SaveUI = "SaveUI";
        public const string SettingUI = "SettingUI";
        /// <summary>
        /// This value and the two after it lack the "UI" ending of their identifiers, so adding it
        /// to match would name another layout.
        /// </summary>
        public const string EndBattleReportUI = "EndBattleReport";
        public const string EndFreedomUI = "FreeSettlement";
        public const string BattleDefeatedCGUI = "BattleDefeatedCG";
    }
}
