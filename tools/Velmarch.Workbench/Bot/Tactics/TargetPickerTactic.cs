/*
 * Clicks one entry per call until the confirm button becomes usable, then clicks that. Entries
 * whose select image is already active are passed over, so a later turn does not click a marked
 * target again.
 */
using Quenbrook.Velmarch.Game.Battlefield.UI;

namespace Quenbrook.Velmarch.Workbench.Bot.Tactics;

/// <summary>Marks targets for an ultimate until the picker is content, and confirms.</summary>
public sealed class TargetPickerTactic : ITactic
{
    public Urgency Urgency => Urgency.Popup;

    public bool TryAct(BotRun run)
    {
        if (NodeQuery.First(UIConst.UIName.RoleSelectUI) is not { } screen)
            return false;

        var confirm = screen.Get<Button>("SureBtn");
        return confirm.Interactable
            ? run.TryClick(confirm.Node)
            : screen.FindAll<SetRoleInfo>().Any(entry => !entry.SelectImg.Active && run.TryClick(entry.Node));
    }
}
