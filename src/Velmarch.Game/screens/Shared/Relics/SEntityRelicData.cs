namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>One tile of a relic bag. The screen that owns it wires its button and its relay.</summary>
public sealed class SEntityRelicData : Component
{
    public required Image Icon { get; set; }
    public required Node SlotObject { get; set; }
    public required Text SlotText { get; set; }
    public required Node HighImg { get; set; }

    /// <summary>The mark of a chosen relic.</summary>
    public required Node SmallImg { get; set; }
    public required Node LockImg { get; set; }
    public required Button RelicButton { get; set; }
    public required BtnPointerUltity PointerUltity { get; set; }
    public int index { get; set; }
    public BG_HolyRelic? bgHolyRelic { get; set; }

    /// <param name="slotIndex">Negative for a relic that is not active.</param>
    public void SetRelicData(BG_HolyRelic bgRelic, int slotIndex, int count)
    {
        var isLocked = bgRelic.f_CanRemove;
        bgHolyRelic = bgRelic;
        SetIcon(bgRelic);
        SetChose(slotIndex >= 0 && !isLocked);
        LockImg.Active = isLocked;
        HighImg.Active = SlotObject.Active = false;
        if (slotIndex >= 0)
            SlotText.Value = $"{slotIndex}/{count}";
    }

    public void UnActiveStatue(bool isActive, int count)
    {
        SlotText.Value = $"0/{count}";
        SlotObject.Active = false;
        SetChose(isActive);
    }

    public void SetIcon(BG_HolyRelic bgRelic) => Icon.Sprite = bgRelic.f_RelicIcon;

    public void SetChose(bool isActive) => SmallImg.Active = isActive;
}
