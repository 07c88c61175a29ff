namespace Quenbrook.Velmarch.Game.World.UI;

/// <summary>How the detail panel marks what a role is inclined to do.</summary>
/// <param name="Ink">For text on a light ground.</param>
internal sealed record InclinationLook(
    NPCInclination Inclination,
    string Entry,
    string Emblem,
    int FrameNumber,
    Rgba Ink
)
{
    private const string Rose = "#ffaaaa";
    private const string Sky = "#91feff";
    private const string Amber = "#f1c973";
    private const string Leaf = "#aedf7d";

    // The entries of the last two are named the wrong way round; their texts are right.
    private static readonly InclinationLook[] All =
    [
        new(NPCInclination.Attack, "Attacker", "attack", 3, Rgba.FromBytes(105, 22, 18)),
        new(NPCInclination.Defence, "Defender", "defense", 2, Rgba.FromBytes(23, 99, 102)),
        new(NPCInclination.Healing, "Supporter", "cure", 4, Rgba.FromBytes(100, 52, 2)),
        new(NPCInclination.Help, "Healer", "support", 1, Rgba.FromBytes(49, 67, 12)),
    ];

    public Sprite Icon => AssetStore.Load<Sprite>($"ABR_World_NewCamp.atlas[img-recruit_occupation_{Emblem}]");
    public Sprite Frame => AssetStore.Load<Sprite>($"ABR_World_NewTeam.atlas[Team_img_frame_05_0{FrameNumber}]");

    /// <summary>What follows the role's name.</summary>
    public string Suffix => Coloured(GameText.Get(Entry), healing: Amber, help: Leaf);

    /// <summary>What follows the name once names have been refreshed.</summary>
    public string RefreshedSuffix =>
        Coloured(CommonService.GetInclinationText(Inclination), healing: Leaf, help: Amber);

    public static InclinationLook Of(BG_Role role) =>
        Array.Find(All, look => look.Inclination == role.f_NPCInclination) ?? All[0];

    private string Coloured(string word, string healing, string help)
    {
        var colour = Inclination switch
        {
            NPCInclination.Defence => Sky,
            NPCInclination.Healing => healing,
            NPCInclination.Help => help,
            _ => Rose,
        };
        return $"<color={colour}>·{word}</color>";
    }
}
