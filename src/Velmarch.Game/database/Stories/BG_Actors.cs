namespace Quenbrook.Velmarch.Project.Database;

/// <summary>An actor's slot in a story, which no rule reads yet.</summary>
[Table(
    "476969e7ff022e98 e863e81e5094b0a9",
    NameId = "4273c920b83c36f5 7338cca117363681",
    Owner = typeof(BG_Story),
    OwnerLinkId = "473dd73e3997b8ea 486b369ef176398b"
)]
public sealed partial class BG_Actors
{
    [Field("4c553f5d4dbe1817 319f4f2f49bda29f")]
    public partial string? f_ActorsName { get; set; }

    [Field("4a3407f2af272489 f10441404b4cbaaa")]
    public partial int f_DefaultPosition { get; set; }
}
