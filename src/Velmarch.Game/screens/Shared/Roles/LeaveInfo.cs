namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>Warns that a mate is going to leave the band.</summary>
public sealed class LeaveInfo : Component, IHoverHandler
{
    /// <summary>Shown when several notices apply.</summary>
    public required Node BtnLeave { get; set; }

    /// <summary>Shown when exactly one applies.</summary>
    public required Node NoticeLeave { get; set; }
    public required Node LeaveDetail { get; set; }
    public required Text LeaveText { get; set; }

    /// <summary>True when the day of leaving depends on the player's choices.</summary>
    public bool Unknow { get; private set; }

    /// <param name="isUnknown">True to say that the day is open, however many notices apply.</param>
    public void Show(IReadOnlyList<BG_StoryNotice> notices, bool isUnknown = false)
    {
        Unknow = isUnknown || notices.Count > 1;
        BtnLeave.Active = Unknow;
        NoticeLeave.Active = notices.Count == 1;
        LeaveText.Node.Active = Unknow || notices.Count > 0;
        if (Unknow)
            LeaveText.Value = GameText.Get("QuitNotice2");
        else if (notices is [var notice] && notice.f_Chapter?.Split('-') is [var chapter, var day, ..])
            LeaveText.Value = GameText.Get(notice.f_OutBattle ? "QuitNotice1" : "QuitNotice", chapter, day);
    }

    public void SetLeaveDetail(bool show) => LeaveDetail.Active = show;

    public void OnPointerEnter(PointerEvent e) => SetLeaveDetail(Unknow);

    public void OnPointerExit(PointerEvent e) => SetLeaveDetail(false);
}
