/*
 * Checks that the camp's tables, its mates and its conversations agree. Check first collects the
 * conversation titles of one dialogue file, because the greeting, talk list and mate checks
 * compare against that set, and then joins the faults of each part. A greeting is covered in two
 * stages: GreetingFaults wants a BG_TalkList row for it, and the pass over BG_TalkList wants a
 * conversation for that row.
 */
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.World.UI;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>What the camp takes for granted of its services' rows and of its talks.</summary>
public sealed class CampRule : FileRule
{
    private const int Difficulties = 3;
    private const string Talks = "NPC.asset";

    /// <summary>The titles of a talk file that cannot be read still count, and its fault is told once.</summary>
    internal override IEnumerable<string> Check(UnreadableFiles files)
    {
        // Stays null when the load below fails, which is how the fallback after it knows to fetch
        // the titles another way.
        HashSet<string>? read = null;
        var unreadable = files.Attempt(() =>
            read = [.. AssetStore.Load<DialogueDatabase>(Talks).Conversations.Select(talk => talk.Title)]
        );
        // Without this fallback an unreadable talk file would leave the set empty, and every talk
        // would be told as missing on top of the one real fault.
        var talks = read ?? [.. DialogueDatabase.Titles(Talks)];
        return
        [
            .. unreadable,
            .. ServiceFaults(),
            .. BG_Pub.FindEntities(_ => true).Faults(PubFaults, files),
            .. GreetingFaults(talks),
            .. BG_TalkList.FindEntities(row => !Holds(talks, row.f_Title)).Faults(TalkFaults, files),
            .. BG_Role.FindEntities(IsMate).Faults(role => MateFaults(role, talks), files),
        ];
    }

    private static bool IsMate(BG_Role role) => role.f_NpcType is NpcTypes.Mate or NpcTypes.GoodFriend;

    /// <summary>
    /// A null title counts as not held, so a row without a title is told like one whose
    /// conversation is missing.
    /// </summary>
    private static bool Holds(HashSet<string> talks, string? title) => title is not null && talks.Contains(title);

    private static IEnumerable<string> ServiceFaults()
    {
        if (BG_Pub.CountEntities == 0 || BG_Doctor.CountEntities == 0)
            yield return "No run can begin without a row in each of BG_Pub and BG_Doctor.";
        if (BG_CampVisitConfig.FindEntities().CountBy(rule => rule.f_Who).Any(rules => rules.Value > 1))
            yield return "BG_CampVisitConfig: keep one row for each f_Who.";
        // Equality is a fault too: the minimum must leave at least one card between itself and the
        // slot limit.
        if (CommonService.GameConfig.f_MinLimitCards >= CommonService.LimitCardSlot)
            yield return $"BG_GameConfig: the tutor has nothing to sell. Keep f_MinLimitCards below {CommonService.LimitCardSlot}.";
    }

    private static IEnumerable<string> PubFaults(BG_Pub pub)
    {
        if (pub.f_AddCount is < 1 or > RecruitCarousel.Places)
            yield return $"keep f_AddCount from 1 to {RecruitCarousel.Places}, the places of the carousel.";
        if (pub.f_RefreshCosts?.Count != Difficulties)
            yield return "give f_RefreshCosts a price for each difficulty.";
        // Counts difficulties, not rows: pools without roles are dropped and repeats count once,
        // so two rows for one difficulty and one for another make 2 and are told. A null list is
        // told as well.
        if (
            pub.f_AllMatePool?.Where(pool => pool.f_MatePool is not null).DistinctBy(pool => pool.f_Difficulty).Count()
            != Difficulties
        )
            yield return "give f_AllMatePool a row with roles for each difficulty.";
    }

    private static IEnumerable<string> GreetingFaults(HashSet<string> talks)
    {
        var listed = BG_TalkList.FindEntities().ConvertAll(row => row.f_Title);
        // Both forms of each station's welcome are gathered, and Except below drops repeats, so a
        // title that stations share is told once.
        var welcomes = CampStation.All.SelectMany(station =>
            station.WelcomeTitles(false).Concat(station.WelcomeTitles(true))
        );
        foreach (var title in welcomes.Except(listed))
            yield return $"BG_TalkList: add a row for the greeting '{title}'.";
        if (!Holds(talks, CampTeamViewModel.HealingTalk))
            yield return $"The camp plays '{CampTeamViewModel.HealingTalk}' as the doctor heals. Write that conversation under dialogue/NPC.";
    }

    /// <summary>
    /// Tests nothing itself: Check passes it only rows whose title has no conversation.
    /// </summary>
    private static IEnumerable<string> TalkFaults(BG_TalkList row) =>
        [$"the camp plays '{row.f_Title}'. Write that conversation under dialogue/NPC."];

    private static IEnumerable<string> MateFaults(BG_Role role, HashSet<string> talks)
    {
        var stories = CampTeamViewModel.TalksOf(role);
        // Compares the stories found with the comma-separated entries: 'a,b,c' with two stories
        // found is 2 against 3, and is told. A null f_CampConversation never equals a count, so it
        // is told too.
        if (stories.Count != role.f_CampConversation?.value?.Split(',').Length)
            yield return "list its camp talks in f_CampConversation, without blanks, and give each a BG_Story row.";
        // TrueForAll also holds for an empty list, so a mate with no stories at all gets this
        // fault.
        if (stories.TrueForAll(story => story.f_CannotReappaer))
            yield return "it falls silent after one talk by the fire. Give it one without f_CannotReappaer.";
        foreach (var story in stories.Where(story => !Holds(talks, story.f_Conversation)))
            yield return $"write its camp talk '{story.f_Conversation}' under dialogue/NPC.";
    }
}
