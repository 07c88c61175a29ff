namespace Quenbrook.Velmarch.Project.Database;

/// <summary>Who speaks in a camp greeting.</summary>
[Table("4f661c04616fcc9e 8861b3ad438e2d9e", NameId = "41bcb1d8f0ea3d14 de96153779cdd99c")]
public sealed partial class BG_TalkList
{
    /// <summary>The title of the conversation.</summary>
    [Field("42954896c4d21c4f f009e9d73bbda899")]
    public partial string? f_Title { get; set; }

    [Field("4f52b8a73a8c03d6 d7eac54c121b95b7")]
    public partial string? f_Actor { get; set; }

    [Field("4802ac73cea8eb04 e1dc55d862066cb3")]
    public partial string? f_Conversant { get; set; }
}
