/*
 * Supplies the names of templates, grouped in nested classes by the part of the game that uses
 * them. Every value ends in ".prefab", while the screen names in the other part of this partial
 * class have no extension, so the two kinds cannot be swapped. The groups only sort the names:
 * nothing in a value tells which group it came from, and the same value can occur in two of them.
 * Where identifier and value differ, the value is what names the template.
 */
namespace Quenbrook.Velmarch.Game.Project;

public static partial class UIConst
{
    /// <summary>Pieces of the battle scene.</summary>
    public static class BattleFieldPrefabConst
    {
        public const string RoleUIUnit = "RoleUIUnit.prefab";
        public const string BuffCell = "BuffCell.prefab";
        public const string BattleRole = "BattleRole.prefab";
        public const string FlyingText = "FlyingText.prefab";
        public const string RoleItem = "RoleItem.prefab";
        public const string DiceCard = "DiceCard.prefab";
        /// <summary>
        /// SettlementPrefabConst.Award has this same value, so the two constants name one template
        /// and renaming it means changing both.
        /// </summary>
        public const string Award = "Award.prefab";
        public const string BattleAnimation = "BattleAnimation.prefab";
        public const string EnemyItem = "EnemyItem.prefab";
        public const string BezierLine = "BezierLine.prefab";
    }

    /// <summary>Pieces of the world maps and the camp.</summary>
    public static class MapPrefabConst
    {
        public const string Stage = "Stage.prefab";
        public const string RoleIcon = "RoleIcon.prefab";
        public const string MissionStar = "MissionStar.prefab";
        public const string MapStar = "MapStar.prefab";
        public const string StoreCard = "StoreCard.prefab";
        public const string Building = "Building.prefab";
        /// <summary>
        /// The value drops the "Fire" of the identifier and reads "NewCampBK".
        /// </summary>
        public const string NewCampFireBK = "NewCampBK.prefab";
        /// <summary>
        /// Spelt "Trial" in the value and "Trail" in the identifier, as with UIName.CampTrailUI;
        /// only the value has to match the template.
        /// </summary>
        public const string CampTrailEntity = "NewTrialEntity.prefab";
        public const string Bubble = "Bubble.prefab";
        public const string MapMargin = "MapMargin.prefab";
        public const string VacantLand = "VacantLand.prefab";
        /// <summary>
        /// The main task has three separate button templates, for high, middle and low, and branch
        /// and random tasks have one each, so a change to the look shared by task buttons touches
        /// five templates.
        /// </summary>
        public const string MainHighTaskButton = "MainHighTaskButton.prefab";
        public const string MainMiddleTaskButton = "MainMiddleTaskButton.prefab";
        public const string MainLowTaskButton = "MainLowTaskButton.prefab";
        public const string BranchTaskButton = "BranchTaskButton.prefab";
        public const string RandomTaskButton = "RandomTaskButton.prefab";
        public const string Plot = "Plot.prefab";
        /// <summary>
        /// The identifier ends in "Pane" and the value in "Panel".
        /// </summary>
        public const string RecruitDetailPane = "RecruitDetailPanel.prefab";
        /// <summary>
        /// Uses the hyphenated "Shop-" prefix of the shop screens, but names a template and so
        /// keeps the extension.
        /// </summary>
        public const string ShopDialog = "Shop-Dialog.prefab";
        public const string FreedomEventTask = "FreedomEventTask.prefab";
        public const string BuildInfoEntity = "BuildInfoEntity.prefab";
    }

    /// <summary>Pieces of the world HUD.</summary>
    public static class StatusPrefabConst
    {
        public const string KnightIcon = "KnightIcon.prefab";
        public const string RelicIcon = "RelicIcon.prefab";
        public const string EntityRelicBag = "EntityRelicBag.prefab";
    }

    /// <summary>Pieces of the free mode's treasury.</summary>
    public static class NationPrefabConst
    {
        public const string NationBag = "NationBag.prefab";
    }

    /// <summary>Cards, roles and goods as any screen shows them.</summary>
    public static class NewCardPrefabConst
    {
        public const string NewCard = "NewCard.prefab";
        public const string SkillNode = "SkillNode.prefab";
        public const string RoleNode = "RoleNode.prefab";
        /// <summary>
        /// The value follows the "Node" pattern of SkillNode and RoleNode, so the template is
        /// "HolyNode" although the identifier says HolyRelic.
        /// </summary>
        public const string HolyRelic = "HolyNode.prefab";
        public const string Detail = "Detail.prefab";
        public const string RoleDetail = "RoleDetail.prefab";
        /// <summary>
        /// The five card particles differ only in the colour after the underscore, which is lower
        /// case in the value and capitalised in the identifier: CardParticleGold gives
        /// "CardParticle_gold.prefab". A new colour needs its own constant, as no name is put
        /// together here.
        /// </summary>
        public const string CardParticleGold = "CardParticle_gold.prefab";
        public const string CardParticlePurple = "CardParticle_purple.prefab";
        public const string CardParticleBlue = "CardParticle_blue.prefab";
        public const string CardParticleGreen = "CardParticle_green.prefab";
        public const string CardParticleWhite = "CardParticle_white.prefab";
        public const string CardMove = "CardMove.prefab";
        /// <summary>
        /// The "_S" names are templates of their own beside the plain ones: RoleNode_S and
        /// SkillNode_S have a counterpart without the suffix in this class, while GoodsNode_S has
        /// none.
        /// </summary>
        public const string RoleNode_S = "RoleNode_S.prefab";
        public const string GoodsNode_S = "GoodsNode_S.prefab";
        public const string SkillNode_S = "SkillNode_S.prefab";
        public const string FriendNameSelect = "FriendNameSelect.prefab";
    }

    /// <summary>Pieces of the settlement after a battle.</summary>
    public static class SettlementPrefabConst
    {
        /// <summary>
        /// Repeats the five colours of the card particles with "AwardParticle_" in front, so a
        /// colour added to one set has no match in the other until it is added there too.
        /// </summary>
        public const string AwardParticleGold = "AwardParticle_gold.prefab";
        public const string AwardParticlePurple = "AwardParticle_purple.prefab";
        public const string AwardParticleBlue = "AwardParticle_blue.prefab";
        public const string AwardParticleGreen = "AwardParticle_green.prefab";
        public const string AwardParticleWhite = "AwardParticle_white.prefab";
        public const string MateLevelUP = "MateLevelUP.prefab";
        /// <summary>
        /// The same template name as BattleFieldPrefabConst.Award.
        /// </summary>
        public const string Award = "Award.prefab";
    }

    /// <summary>Battle backdrops.</summary>
    public static class BattlefieldScenePrefabConst
    {
        /// <summary>
        /// Backdrops are told apart by name alone, so each further one needs a constant here and a
        /// template of the same name.
        /// </summary>
        public const string Castle = "Castle.prefab";
        public const string Forest = "Forest.prefab";
        public const string Beach = "Beach.prefab";
    }

    /// <summary>Pieces of story shows.</summary>
    public static class StoryPrefabConst
    {
        public const string StoryRole = "StoryRole.prefab";
    }

    /// <summary>Pieces of the achievement screen.</summary>
    public static class AchievementConst
    {
        /// <summary>
        /// The value starts with "New", like that of UIName.AchievementUI, the screen it belongs
        /// to.
        /// </summary>
        public const string AchievementContent = "NewAchievementContent.prefab";
    }

    /// <summary>Pieces of the endless mode's report.</summary>
    public static class EndlessConst
    {
        public const string EndReportContent = "EndReportContent.prefab";
    }
}
