/*
 * Puts the question in a SelectRoleUIInfo to the player and publishes the answer as a
 * RoleSelectEvents. SetupModel stores the question first, because the steps after it read it
 * through Info, then builds one entry for each candidate and wires the clicks. A click on an entry
 * runs Toggle, which changes the list in the model and has ShowCount decide whether the confirm
 * button responds. Confirm sends a copy of that list and removes the dialog.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class RoleSelectUIView(Node root) : ViewBase(root)
{
    public Text Prompt { get; } = root.Get<Text>("Prompt");
    public Text NumberTxt { get; } = root.Get<Text>("NumberTxt");
    public Button SureBtn { get; } = root.Get<Button>("SureBtn");

    /// <summary>A holder for each place of a side.</summary>
    public Node[] Roles { get; } = [.. FieldPosition.Band.Select(place => root.Get($"RolePanel/Role_{place}"))];

    private Node Dialog { get; } = root.Get("Dialog");

    /// <summary>Narrows the dialog to the roles that it offers, down to the width of its prompt.</summary>
    public void FitTo(int roles)
    {
        const float Role = 328;
        const float Margin = 200;
        // Two roles come to 2 * 328 + 200 = 856 and are raised to 1000, three give 1184, and four
        // come to 1512 and are cut to 1420.
        Dialog.Size = Dialog.Size with { X = Math.Clamp(roles * Role + Margin, 1000, 1420) };
    }
}

public sealed class RoleSelectUIModel : ModelBase
{
    public SelectRoleUIInfo Info { get; set; }
    public List<Entity> SelectedRoleList { get; } = [];
}

/// <summary>Asks which roles an ultimate is to act on.</summary>
public sealed class RoleSelectUIViewModel()
    : ViewModelBase<RoleSelectUIModel, RoleSelectUIView>(UIConst.UIName.RoleSelectUI)
{
    private SelectRoleUIInfo Info => Model.Info;

    protected override void SetupModel()
    {
        Model.Info = Arg<SelectRoleUIInfo>(0);
        // The choice is complete from the start here, and the entries get no click handler, so
        // Confirm sends exactly these roles.
        if (Info.IsAll)
            Model.SelectedRoleList.AddRange(Info.Roles);

        // A limit of 1 reads as "exactly" even without IsFixedNumber: an answer needs at least one
        // role, so one is the only possible count.
        var prompt = Info switch
        {
            { IsAll: true } => "Picker_All",
            { IsFixedNumber: true } or { OptionalNumber: 1 } => "Picker_Exactly",
            _ => "Picker_UpTo",
        };
        View.Prompt.Value = GameText.Get(prompt, Info.OptionalNumber);
        View.NumberTxt.Node.Active = !Info.IsAll;
        UpdataRoles();
        View.FitTo(Info.Roles.Count);
        ShowCount();
        WhileAlive.OnClick(View.SureBtn, Confirm);
    }

    private void UpdataRoles()
    {
        var template = AssetStore.Load<Template>(UIConst.BattleFieldPrefabConst.RoleItem);
        foreach (var role in Info.Roles)
        {
            // An enemy's position is shifted down by one side's size, so that either side uses the
            // same holders. Subtracting FirstOfBand then turns the place into an index of Roles.
            var place = FieldPosition.IsEnemy(role.Position) ? role.Position - FieldPosition.PerSide : role.Position;
            var holder = View.Roles[place - FieldPosition.FirstOfBand];
            holder.Active = true;
            var entry = template.Instantiate(holder).Get<SetRoleInfo>();
            entry.SetData(role, place, Events);
            entry.Button.Enabled = !Info.IsAll;
            if (!Info.IsAll)
                WhileAlive.OnClick(entry.Button, () => Toggle(role, entry));
        }
    }

    private void Toggle(Entity role, SetRoleInfo entry)
    {
        var chosen = Model.SelectedRoleList;
        // Remove is also the test for a chosen role: if it succeeds, the click has unmarked the
        // role and nothing is added. At a limit of 2 with two chosen, clicking a third changes
        // nothing until one of them is unmarked.
        if (!chosen.Remove(role) && chosen.Count < Info.OptionalNumber)
            chosen.Add(role);
        entry.SelectImg.Active = chosen.Contains(role);
        ShowCount();
    }

    private void ShowCount()
    {
        View.NumberTxt.Value = $"{Model.SelectedRoleList.Count}/{Info.OptionalNumber}";
        View.SureBtn.Interactable = Info.IsAnsweredBy(Model.SelectedRoleList.Count);
    }

    private void Confirm()
    {
        var screen = View;

        // The dialog takes a moment to close, in which a second click would release the ultimate again.
        screen.View.GetOrAdd<CanvasGroup>().Interactable = false;
        Events.Publish(new RoleSelectEvents([.. Model.SelectedRoleList], Info.UltimateType));
        UI.RemoveUI(screen.Entity);
    }
}
