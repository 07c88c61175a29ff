/*
 * Styles a menu entry by pointer and usability, and plays a flicker before acting on a choice.
 * flicker stores the callback and starts the player; OnUpdate then blinks the label in time with
 * the arrows until the player's Completed event runs EndFlicker, which invokes the callback.
 * IsFlick marks that span, and pointer changes do not restyle the entry during it.
 */
namespace Quenbrook.Velmarch.Game.Project.Widgets;

/// <summary>A menu entry between two arrows, which flickers when it is chosen.</summary>
public sealed class Luminance : Component, IHoverHandler
{
    private const float LabelOutline = 3;

    /// <summary>While flickering, the label shows only when the arrows are at least this opaque.</summary>
    private const float VisibleAlpha = 0.6f;

    private Action? _afterFlicker;

    public Rgba Normal { get; set; } = Rgba.White;
    public Rgba Special { get; set; } = Rgba.White;
    public Rgba Disable { get; set; } = Rgba.Gray;
    public Rgba DisableArrow { get; set; } = Rgba.Gray;

    /// <summary>Its motion steps labelled "ArrowL" and "ArrowR" are played on the arrows.</summary>
    public required FeedbackPlayer player { get; set; }

    public bool IsFlick { get; private set; }
    public bool IsDisable { get; private set; }

    private Text Label => Node.Get<Text>("Text");
    /// <summary>
    /// Looked up on first use and then kept, unlike the label, which is looked up at each use.
    /// </summary>
    private Image[] Arrows => field ??= [Node.Get<Image>("ArrowL"), Node.Get<Image>("ArrowR")];

    public void flicker(Action? callBack, Action? DisableCallback = null)
    {
        if (IsDisable)
        {
            DisableCallback?.Invoke();
            return;
        }

        (_afterFlicker, IsFlick) = (callBack, true);
        // The steps are pointed at this entry's own arrows before playing, matched by label to the
        // child of the same name.
        foreach (var step in player.Steps.OfType<MotionStep>().Where(step => step.Label is "ArrowL" or "ArrowR"))
            step.Target = Node.Get(step.Label);
        player.Play();
    }

    /// <param name="isUsable">False disables the entry for good.</param>
    public void SetDisable(bool isUsable)
    {
        if (isUsable)
            return;
        IsDisable = true;
        foreach (var arrow in Arrows)
            arrow.Color = DisableArrow;
    }

    public void OnPointerEnter(PointerEvent e) => Point(true);

    public void OnPointerExit(PointerEvent e) => Point(false);

    protected override void OnEnabled() => Restyle(isPointedAt: false);

    protected override void OnStart()
    {
        Label.Outline = LabelOutline;
        player.Completed.AddListener(EndFlicker);
    }

    protected override void OnUpdate()
    {
        // The arrow's own alpha times its group's: 0.8 × 0.5 = 0.4 hides the label, 0.8 × 0.8 =
        // 0.64 shows it.
        if (IsFlick)
            Label.Node.Active = Arrows[0].Alpha * CanvasGroup.LookOf(Arrows[0].Node).Tint.A >= VisibleAlpha;
    }

    private void Point(bool isPointedAt)
    {
        if (!IsFlick)
            Restyle(isPointedAt);
    }

    private void Restyle(bool isPointedAt)
    {
        Label.Color =
            IsDisable ? Disable
            : isPointedAt ? Special
            : Normal;
        foreach (var arrow in Arrows)
            arrow.Node.Active = isPointedAt;
    }

    private void EndFlicker()
    {
        // Copied out and cleared before the call, so that a callback which starts another flicker
        // does not have its new state wiped. The label is switched on again because the last blink
        // may have left it hidden.
        var callback = _afterFlicker;
        (_afterFlicker, IsFlick, Label.Node.Active) = (null, false, true);
        callback?.Invoke();
    }
}
