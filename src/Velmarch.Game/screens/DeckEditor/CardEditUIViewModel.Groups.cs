/*
 * Wires the entries of the group list to selecting, creating, activating and renaming, and draws
 * them. A group is known by its index, which is its place in the stored names. Creating and
 * activating end in UpdateCardGroupsView, which loads the edited group anew, while renaming
 * redraws the list and panel around it.
 */
namespace Quenbrook.Velmarch.Game.Project.UI;

// The list of groups: making, naming and activating them.
public sealed partial class CardEditUIViewModel
{
    private const int LongestName = 6;

    private static BG_CardGroup Groups =>
        CommonService.BasicData.f_CardGroup ?? throw new InvalidOperationException("The run has no card groups.");

    private static List<string> Names => Groups.f_NameList ??= [];

    private const string DefaultNameKey = "CardGroup";

    private static string DefaultName(int index) => GameText.Get(DefaultNameKey, index);

    /// <summary>A group that was never renamed bears its default name in the language chosen now.</summary>
    private static string NameOf(int index) =>
        Names.ElementAtOrDefault(index) is { } name && !GameText.IsInAnyLanguage(name, DefaultNameKey, index)
            ? name
            : DefaultName(index);

    private void WireGroups()
    {
        foreach (var (index, entry) in View.GroupCardList.Index())
        {
            WhileAlive.OnClick(entry.GroupButton, () => SelectCardGroup(index));
            WhileAlive.OnClick(entry.NewGroupButton, CreateCardGroup);
            WhileAlive.OnClick(entry.HookButton, () => ActiveCardGroup(index));
        }

        WhileAlive.OnClick(View.ReNameBtn, RenameCardGroupBtn);
        WhileAlive.OnClick(View.InputMessage.ConfirmBtn, RenameCardGroupSubmit);
        WhileAlive.OnClick(View.InputMessage.CancelBtn, () => View.InputMessage.Node.Active = false);
    }

    private void InitCardGroups()
    {
        foreach (var (index, entry) in View.GroupCardList.Index())
        {
            var exists = index < Names.Count;
            var isEdited = index == Edited.groupIndex;
            // With two names stored and cards enough, entries 0 and 1 show groups, entry 2 shows
            // nameless for making the next, and later ones hide. The one-use view leaves just the
            // edited entry.
            entry.Node.Active = Edited.IsShowConsume ? isEdited : exists || (index == Names.Count && CanFillGroup);
            entry.SetData(exists ? NameOf(index) : "", index == Groups.f_ActiveIndex, isEdited);
        }
        View.FitGroups(View.GroupCardList.Count(entry => entry.Node.Active));
    }

    private void CreateCardGroup()
    {
        // The count before adding is the new group's index, so its default name matches what
        // NameOf compares against.
        Names.Add(DefaultName(Names.Count));
        UpdateCardGroupsView();
    }

    private void ActiveCardGroup(int index)
    {
        // Counts the group as CardGroupInfo.Of loads it, not the clicks made on the one being
        // edited.
        if (CardGroupInfo.Of(index).curCount < Limit)
        {
            Events.Toast("CardGroup_CantActive");
            return;
        }

        Groups.f_ActiveIndex = index;
        UpdateCardGroupsView();
    }

    private void RenameCardGroupBtn()
    {
        View.InputMessage.InputField.Value = "";
        View.InputMessage.Node.Active = true;
    }

    private void RenameCardGroupSubmit()
    {
        var name = View.InputMessage.InputField.Value;
        // One to six chars pass; an empty name and one of seven get different messages, and the
        // input stays open.
        if (name.Length is 0 or > LongestName)
        {
            Events.Toast(name.Length == 0 ? "CardGroup_NameIsEmpty" : "DeckTips");
            return;
        }

        Names[Edited.groupIndex] = name;
        View.InputMessage.Node.Active = false;
        // Not UpdateCardGroupsView, which would drop card choices not yet stored.
        InitCardGroups();
        UpdateGroupPanelView();
        saves.Save(SaveFamily.AutoSlot);
    }
}
