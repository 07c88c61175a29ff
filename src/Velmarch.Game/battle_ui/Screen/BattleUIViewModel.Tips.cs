/*
 * Shows the tips of the hand and energy counters and of a buff. Model.tipsGo holds the one pinned
 * counter tip, or null, and the two counters share it.
 */
namespace Quenbrook.Velmarch.Game.Battlefield.UI;

// The tips of the counters and of the buffs.
public sealed partial class BattleUIViewModel
{
    private void SetupTips()
    {
        var (handTip, costTip) = (View.HandCardsDetail, View.CostDetail);
        // The pins differ: with the energy tip pinned, a press here swaps to the hand tip, but
        // with the hand tip pinned, a press on the energy counter only closes it.
        Explain(View.HandCardsBtnPointerUltity, handTip, pins: () => Model.tipsGo != handTip);
        Explain(View.CostBtnPointerUltity, costTip, pins: () => Model.tipsGo is null);
    }

    /// <summary>A tip shows under the pointer. A press closes the pinned one, and may pin this one instead.</summary>
    private void Explain(BtnPointerUltity counter, Node tip, Func<bool> pins)
    {
        counter.OnEnter = () => tip.Active = true;
        counter.OnExit = () => tip.Active = Model.tipsGo == tip;
        counter.OnChoosed = () =>
        {
            // Comes before pins, which still sees the old Model.tipsGo; clearing that first would
            // make a second press pin the tip again.
            Model.tipsGo?.Active = false;
            tip.Active = pins();
            Model.tipsGo = tip.Active ? tip : null;
        };
    }

    private void ShowBuffTip(ShowBuffDetail message)
    {
        var tip = View.Detail.Node;
        tip.Active = message.IsShow;
        if (message is not { IsShow: true, Buff: { } buff })
            return;

        // A buff that is not in the list counts as one layer.
        var layers = message.buffs.LastOrDefault(held => held.Key == buff, new(buff, 1)).Value;
        View.Detail.SetData(buff, IsOr: layers > 0);
        tip.WorldPosition = message.Position;

        var area = tip.ScreenRect();
        // Pushes the tip back on screen: an area starting at x = -30 is clamped to 0, so the tip
        // moves by 30.
        tip.LocalPosition += Vector2.Clamp(area.Min, Vector2.Zero, Screen.Size - area.Size) - area.Min;
    }
}
