/*
 * Checks that CampaignRule reports faults in campaign content. Each case first proves that the
 * shipped content yields no finding, then adds its row to the shared Repo and looks for the
 * expected words among the new findings.
 */
using Quenbrook.Velmarch.Workbench.Lint;

namespace Quenbrook.Velmarch.Game.Tests.World;

/// <summary>Each case adds one broken row to the shipped campaign.</summary>
public sealed class CampaignLintTests : PlayedTest
{
    /// <summary>
    /// Left open on purpose: a case appends further fields, or nothing, and closes both braces
    /// itself.
    /// </summary>
    private const string Day = "BG_StageConfig: { X: { f_Dates: 13, f_QuestNumber: 2, f_IsChapterEnd: true";

    [Theory]
    [InlineData("BG_Map: { X: { f_BuildingType: Camp } }", "exactly one Camp")]
    [InlineData("BG_Map: { X: { f_Position: [4, 0] } }", "off the map")]
    [InlineData("BG_StageConfig: { X: { f_Dates: 14 } }", "without gaps")]
    [InlineData("BG_StageConfig: { X: { f_Dates: 30, f_IsChapterEnd: true } }", "over 10 days")]
    [InlineData(Day + " } }", "may offer no quest")]
    [InlineData(Day + ", f_QuestGroup: Footpads } }", "never drawn")]
    [InlineData(Day + ", f_QuestGroup: [Ambush, ReiverBand] } }", "place taken")]
    [InlineData("BG_Quest: { X: { f_EnemyGroups: Footpads } }", "no ground")]
    [InlineData("BG_EnemyGroup: { X: { f_Enemy: Reiver } }", "drops nothing")]
    [InlineData("BG_EnemyGroup: { X: { f_QuestAwards: [{ f_Money: [8, 5] }] } }", "pays nothing")]
    [InlineData("BG_EnemyGroup: { X: { f_QuestAwards: [{ f_HolyRelicDropProbability: 5 }] } }", "relic draw fails")]
    public void A_broken_row_is_named_with_its_cure(string rows, string fault)
    {
        // Without this clean start, a finding already present could pass for the one that the
        // added row causes.
        Assert.Empty(new CampaignRule().Check());
        Repo.Instance.AddContent(rows);
        Assert.Contains(ToldOnce.Each(new CampaignRule().Check()), finding => finding.Contains(fault));
    }
}
