namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A movie played before or after a story's conversation.</summary>
[Table(
    "4c04c0b006433f76 7198d5c787e039b5",
    NameId = "467eb4f1d5266933 6008eb24cb8616be",
    Owner = typeof(BG_Story),
    OwnerLinkId = "495a664bb3c59065 8a3d3b5e0287ab95"
)]
public sealed partial class BG_StoryMovie
{
    [Field("4468f58e0fe75202 c6638c40e045aab1")]
    public partial string? f_TimeLineName { get; set; }

    [Field("4a9c5cee2fbfa71a af6657b444ce6fa0")]
    public partial StoryMovieTimePoint f_MovieTimePoint { get; set; }

    [Field("4228ca33b2dd81a8 99d4e0fc9b7a2a8a")]
    public partial string? f_MovieFile { get; set; }

    /// <summary>Only the keys count: the language codes in which conversations then start after a pause.</summary>
    [Field("4568763b3fde37be 3c5be1e06b6f95a0")]
    public partial OrderedDictionary<string, string>? f_AlphaMovie { get; set; }
}
