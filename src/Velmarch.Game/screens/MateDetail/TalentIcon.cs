/*
 * Draws one talent as a ground, a picture and a name, and reports the pointer to its owner through
 * optional callbacks. SetIcon must come first, since it stores the talent and the unlocked state
 * that the pointer handlers and Highlight read later. Hovering runs the same two handlers as
 * pressing, so enter, press, release and exit in turn invoke OnChoosed twice and OnCanceled twice;
 * the callbacks have to bear repetition.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>A talent of the main role, which explains itself while pressed or pointed at.</summary>
public sealed class TalentIcon : Component, IPressHandler, IReleaseHandler, IHoverHandler
{
    /// <summary>The ground of an unlocked talent.</summary>
    public required Sprite SpecailSprite { get; set; }
    public required Sprite NormalSprite { get; set; }

    /// <summary>The ground under <see cref="Picture"/>.</summary>
    public required Image IconImage { get; set; }
    public required Image Picture { get; set; }
    public required Text NormalText { get; set; }
    public required Text HighText { get; set; }
    public required Node ChooseStage { get; set; }

    public Action<BG_Talent>? OnChoosed { get; set; }
    public Action? OnCanceled { get; set; }
    public Action? PointerEnterCallback { get; set; }
    public Action? PointerExitCallback { get; set; }

    /// <summary>True when the talent is unlocked.</summary>
    public bool isHigh { get; private set; }
    public BG_Talent? talent { get; private set; }

    public void SetIcon(bool isUnlocked, BG_Talent shown)
    {
        (isHigh, talent) = (isUnlocked, shown);
        IconImage.Sprite = isUnlocked ? SpecailSprite : NormalSprite;
        // A talent without an image resource leaves the sprite that Picture already has.
        if (shown.f_ImageResource is { } picture)
            Picture.Sprite = AssetStore.Load<Sprite>(picture);
        Picture.Grey = isUnlocked ? 0 : 1;
        // Both texts get the same name, because Highlight only switches which of them is seen.
        NormalText.Value = HighText.Value = shown.f_TalentName.Or("");
        Highlight(false);
    }

    public void OnPointerDown(PointerEvent e)
    {
        PointerEnterCallback?.Invoke();
        Highlight(true);
        // Before SetIcon there is no talent to report, yet the enter callback and the highlight
        // have already run.
        if (talent is not null)
            OnChoosed?.Invoke(talent);
    }

    public void OnPointerUp(PointerEvent e)
    {
        PointerExitCallback?.Invoke();
        Highlight(false);
        OnCanceled?.Invoke();
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerDown(e);

    public void OnPointerExit(PointerEvent e) => OnPointerUp(e);

    private void Highlight(bool isChosen)
    {
        ChooseStage.Active = isChosen;
        // An unlocked talent keeps HighText even when not chosen; a locked one has it only while
        // chosen. NormalText takes the opposite state, so exactly one name shows.
        HighText.Node.Active = isChosen || isHigh;
        NormalText.Node.Active = !HighText.Node.Active;
    }
}
