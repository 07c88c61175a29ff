namespace Quenbrook.Velmarch.Game.Battlefield.UI;

public sealed class BattleDefeatedCGUIView(Node root) : ViewBase(root)
{
    /// <summary>Goes on with the run, on the map.</summary>
    public Button ReBattleButton { get; } = root.Get<Button>("ReBattle/ConfirmBtn");
    public Button ReExitButton { get; } = root.Get<Button>("ReBattle/CancelBtn");
}

/// <summary>After a lost battle: go on before the count runs out, or leave for the title.</summary>
public sealed class BattleDefeatedCGUIViewModel(MapReturnService mapReturn, TitleReturnService titleReturn)
    : ViewModelBase<BattleDefeatedCGUIView>(UIConst.UIName.BattleDefeatedCGUI)
{
    protected override void SetupModel()
    {
        WhileAlive.OnClick(View.ReBattleButton, mapReturn.Retreat);
        WhileAlive.OnClick(View.ReExitButton, titleReturn.AfterDefeat);
    }
}
