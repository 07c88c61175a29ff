/*
 * Shows the role's favour as a number and as hearts, and opens the gift bag for the role on
 * display. ShowFavor runs with each UpdateDetail, while RefRoleFeel alone runs again after gifts
 * are given. The bag's open state also matters to OnUpdate, which ignores the wheel meanwhile.
 */
namespace Quenbrook.Velmarch.Game.World.UI;

// How fond the role is of the player, and the way to the free mode's gifts.
public sealed partial class MateDetail
{
    private const int PointsPerHeart = 2;

    /// <summary>Holds all that follows. The main role has none of it.</summary>
    public required Node Feeling { get; set; }

    /// <summary>The parent of the five hearts.</summary>
    public required Node Favorability { get; set; }
    public required Text feelNum { get; set; }
    public required Button feelBtn { get; set; }
    public required GiftBag feelBag { get; set; }

    public bool IsFeelOpen => feelBag.Node.Active;

    /// <summary>
    /// A role without a favour record reads as 0.
    /// </summary>
    public void RefRoleFeel(BG_Role role) => feelNum.Value = $"{CommonService.Player.FavorOf(role)?.f_Value ?? 0}";

    protected override void OnCreated()
    {
        feelBtn.Node.Active = Favorability.Active = feelNum.Node.Active = CommonService.IsFreedom();
        this.OnClick(feelBtn, OpenGifts);
    }

    /// <summary>
    /// Closing the bag here keeps it from still being open when the detail is enabled again.
    /// </summary>
    protected override void OnDisabled() => feelBag.Close();

    private void OpenGifts()
    {
        if (_Role is { } role)
            feelBag.Open(role, onGiven: () => RefRoleFeel(role));
    }

    private void ShowFavor(BG_Role role)
    {
        RefRoleFeel(role);
        var favor = CommonService.IsFreedom() ? null : CommonService.Player.FavorOf(role);
        foreach (var (index, heart) in Favorability.Children.Index())
        {
            heart.Active = favor is not null;
            if (favor is not null)
                heart.Get<Image>().Sprite = HeartFor(favor.f_Value - index * PointsPerHeart);
        }
    }

    /// <summary>
    /// Takes the points left for this heart once those before it have had two each. With a favour
    /// of 5 the hearts get 5, 3, 1, -1 and -3: two full, one half, two empty.
    /// </summary>
    private static Sprite HeartFor(int points)
    {
        var fullness = points switch
        {
            >= PointsPerHeart => "",
            > 0 => "_half",
            _ => "_empty",
        };
        return AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[img-team_favorability{fullness}]");
    }
}
