/*
 * Checks the rows of BG_Story and BG_StoryPerform against the dialogue database and the assets
 * that they name, then looks for stories that compete for one moment. Check loads the master
 * database and the set of unread conversations once and hands both to the two Faults overloads,
 * one per kind of row. These yield null for whatever passes, and Check drops the nulls and heads
 * the rest with the row's place. SharedPlaces compares stories with each other, so it stands apart
 * from the checks of single rows.
 */
using Quenbrook.Velmarch.Engine.Animation;
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Engine.Dialogue;
using Quenbrook.Velmarch.Game.Project.Services;
using Quenbrook.Velmarch.Game.Project.Systems;
using static Quenbrook.Velmarch.Workbench.Lint.DialogueRule;

namespace Quenbrook.Velmarch.Workbench.Lint;

/// <summary>Every story has its conversation, and every movie and staged show has all that it plays.</summary>
public sealed class StoryRule : FileRule
{
    internal override IEnumerable<string> Check(UnreadableFiles files)
    {
        var master = Load();
        var unread = Unread();
        // OfType drops the nulls that Faults yields for checks that pass; without it they would
        // become faults with an empty message.
        var stories =
            from story in BG_Story.FindEntities()
            from fault in Faults(story, master, unread, files).OfType<string>()
            select $"{RowOrigins.Head(story)}: {fault}";
        var actions =
            from row in BG_StoryPerform.FindEntities()
            from fault in Faults(row, master, unread, files).OfType<string>()
            select $"{RowOrigins.Head(row)}, group {row.f_GroupID}, step {row.f_Step}: {fault}";
        return [.. stories, .. actions, .. SharedPlaces()];
    }

    /// <summary>Of the stories due at one moment, only the first of each f_StoryIndex plays.</summary>
    private static IEnumerable<string> SharedPlaces()
    {
        // Two InMap stories of day 3 with the same f_FreeMode and f_StoryIndex 1 fall into one
        // group. The main role is not part of the key, which is why the message says only that
        // they may be due together.
        var onTheMap =
            from story in BG_Story.FindEntities(story =>
                story.f_TriggerPoint is StoryTriggerPoint.InMap or StoryTriggerPoint.InCamp
            )
            group story by (story.f_TriggerDay, story.f_TriggerPoint, story.f_FreeMode, story.f_StoryIndex);
        // The list itself is part of the key, so a quest's start stories are not set against its
        // end stories, which play at another moment.
        var ofQuests =
            from quest in BG_Quest.FindEntities()
            from moment in new[] { quest.f_StartBattleStory, quest.f_EndBattleStory, quest.f_ChooseQuestStory }
            from story in moment ?? []
            group story by (moment, story.f_IsTeaching, story.f_StoryIndex);
        var afterDefeat = (CommonService.GameConfig.f_BattleFailedStory ?? []).GroupBy(story => story.f_StoryIndex);
        // Distinct keeps a story that a quest's group holds twice from clashing with itself. A
        // group of one is no fault; a group of A, B and C gives a single line, headed by A and
        // listing B and C.
        return from sharers in onTheMap
                .Select(sharing => sharing.ToList())
                .Concat(ofQuests.Select(sharing => sharing.Distinct().ToList()))
                .Concat(afterDefeat.Select(sharing => sharing.ToList()))
            where sharers.Count > 1
            select $"{RowOrigins.Head(sharers[0])}: {string.Join(", ", sharers.Skip(1))} may be due with it, but only one story of an f_StoryIndex plays. Give each its own.";
    }

    private static IEnumerable<string?> Faults(
        BG_Story story,
        MasterDatabase master,
        HashSet<string> unread,
        UnreadableFiles files
    )
    {
        // This yields null when the conversation is found or belongs to a database that could not
        // be read.
        yield return story.f_Conversation is null or ""
            ? "It names no conversation. Give it an f_Conversation."
            : LacksConversation(story.f_Conversation, master, unread);
        if (
            story.f_TriggerPoint is StoryTriggerPoint.InMap or StoryTriggerPoint.InCamp
            && story.f_TriggerMainRole is null
        )
            yield return "It has a trigger point, but is never due without an f_TriggerMainRole.";
        foreach (var movie in story.f_StoryMovie ?? [])
        {
            // Clips that open no conversation are passed over, and of the others only the first
            // with a missing conversation is told for each movie.
            yield return Lacks<Timeline>(
                movie.f_TimeLineName,
                files,
                timeline =>
                    timeline
                        .Clips.Where(clip => clip.IsOpen)
                        .Select(clip => LacksConversation(clip.ConversationTitle, master, unread))
                        .FirstOrDefault(fault => fault is not null)
            );
        }
    }

    private static IEnumerable<string?> Faults(
        BG_StoryPerform row,
        MasterDatabase master,
        HashSet<string> unread,
        UnreadableFiles files
    )
    {
        // Only the row at index 0 is tested, as its delay stands for the whole table; any value
        // above 0 passes.
        if (row is { Index: 0, f_DelayTime: <= 0 })
            yield return "The table's first row has no f_DelayTime, which switches all shows off. Give it 0.01.";
        var title = row.f_Title ?? "";
        // The order of the arms matters: an empty title must be caught before the general
        // Conversation arm looks it up. StopFault runs only once the conversation is found, and a
        // title in an unread database skips both checks. A ChangeBG without a title falls through
        // to the last arm and is no fault. For PlayAlert, "Warn|Keep" splits into the caption
        // "Warn" and the map "Keep"; without a bar, the map is looked up as an empty string.
        yield return row.f_Type switch
        {
            StoryActionType.None => "The action has no f_Type.",
            StoryActionType.Conversation when title is "" => "It names no conversation. Give it an f_Title.",
            StoryActionType.Conversation => unread.Contains(title)
                ? null
                : LacksConversation(title, master, unread) ?? StopFault(row, master),
            StoryActionType.Move => Lacks<SpriteClip>(ActorInfo.ClipKey(title, "Walk"), files),
            StoryActionType.Animation or StoryActionType.ChangeAnimation => Lacks<SpriteClip>(
                ActorInfo.ClipKey(title, row.f_Animation),
                files
            ),
            StoryActionType.ChangeDynamicBG => Lacks<Template>(title, files),
            StoryActionType.ChangeBG when title != "" => Lacks<Sprite>(title, files),
            StoryActionType.ChangeBGM or StoryActionType.SoundEffect or StoryActionType.PlayBN => Lacks<AudioClip>(
                title,
                files
            ),
            StoryActionType.PlayAlert when title.Split('|') is [var caption, .. var place] => LacksText(
                StorySystem.CaptionTable,
                caption
            ) ?? DialogueScripts.LacksRow<BG_Map>(place.FirstOrDefault("")),
            _ => null,
        };
    }

    /// <summary>
    /// Called only for Conversation rows whose conversation exists. It tells the first fault that
    /// it meets: an unknown label, then a branch without rows, then a second conversation in the
    /// step.
    /// </summary>
    private static string? StopFault(BG_StoryPerform row, MasterDatabase master)
    {
        // Labels are sought in the entries of every conversation in the database, not just in the
        // one that the row names.
        var entries = master.Conversations.SelectMany(conversation => conversation.Entries);
        if (
            StopLines.Of(row).FirstOrDefault(stop => !entries.Any(entry => StopLines.Names(stop, entry))) is { } unknown
        )
            return $"No line has the '@label {unknown}' to stop at.";
        // A branch of 0 is skipped, so it needs no group with rows.
        if (
            StopLines
                .BranchesOf(row)
                .Any(branch => branch != 0 && BG_StoryPerform.FindEntity(other => other.f_GroupID == branch) is null)
        )
            return "Its f_Animation names a group that has no rows.";
        // The row matches its own search, so a row that is not the first match is a duplicate. Of
        // two conversation rows in group 4, step 2, the first passes and the second is told.
        var first = BG_StoryPerform.FindEntity(other =>
            (other.f_GroupID, other.f_Step, other.f_Type) == (row.f_GroupID, row.f_Step, row.f_Type)
        );
        return first == row ? null : "The step has two conversation actions. Give each a step of its own.";
    }

    /// <summary>A conversation of a database that cannot be read is not told missing: that database's fault is told.</summary>
    private static string? LacksConversation(string? title, MasterDatabase master, HashSet<string> unread) =>
        master.FindConversation(title) is null && !unread.Contains(title ?? "")
            ? $"There is no conversation '{title}' under content/dialogue."
            : null;
}
