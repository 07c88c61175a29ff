namespace Quenbrook.Velmarch.Project.Database;

/// <summary>A conversation, with the conditions under which it is told and what it can award.</summary>
[Table("46bc5f229c9ea2fc 40492952d6259c85", NameId = "489d973c06995dff b6bc3b344c0dcdb8")]
public sealed partial class BG_Story
{
    /// <summary>The title of the conversation, which also finds the story's staged show.</summary>
    [Field("487104ae55e9a1eb df9216aa8ca8529b")]
    public partial string? f_Conversation { get; set; }

    [Field("40e1c5f5ba2e0ffb 47741561961fa899")]
    public partial bool f_FreeMode { get; set; }

    [Field("4132e553a9ba2eb4 032eab023cc05db0")]
    public partial bool f_CampSpecialTalk { get; set; }

    /// <summary>The one day on which the map or the camp starts it.</summary>
    [Field("4fb802905d7b0e84 73ef5cf6721212b8")]
    public partial int f_TriggerDay { get; set; }

    [Field("40db5183ded8312e 2dcf0d18098682b1", ContentDefault = StoryTriggerPoint.Null)]
    public partial StoryTriggerPoint f_TriggerPoint { get; set; }

    /// <summary>The hero that it is about. Without one it never starts by itself.</summary>
    [Field("473ddfd21e4d23a6 f4d155392deb8b98")]
    public partial BG_Role? f_TriggerMainRole { get; set; }

    /// <summary>Stories due together run in this order, so their numbers must differ.</summary>
    [Field("4d6712fbb42ed9eb ea80eede5431ffab")]
    public partial int f_StoryIndex { get; set; }

    [Field("422dfa6e11589de5 70c65403517a3595")]
    public partial List<BG_Actors>? f_Actors { get; }

    /// <summary>True for a camp talk that only comes first.</summary>
    [Field("4fc7016a57fa34ac 4b21836fa0752483")]
    public partial bool f_CannotReappaer { get; set; }

    [Field("4ad474ee690c94df 79eae545ce3a38bd")]
    public partial List<BG_MateFavorite>? f_MateFavorite { get; }

    /// <summary>All must be finished.</summary>
    [Field("4fc061671cc573ad 5010f7c7fce21ab4")]
    public partial List<BG_Story>? f_PreStory { get; set; }

    [Field("4c9a9344cfa911dd cb4b9081ee4e89a8")]
    public partial List<BG_StoryAward>? f_StoryAward { get; }

    [Field("4939b87b637755d3 2031c76dae51c1ab")]
    public partial List<BG_OptionalAward>? f_OptionalAward { get; }

    [Field("47d4d12378d7aa2c 317dae7fd8064cbb")]
    public partial List<BG_StoryMovie>? f_StoryMovie { get; }

    /// <summary>Alternative sets of stories, of which one must be finished whole.</summary>
    [Field("42b570c72b31cb1b 189f441823001fab")]
    public partial List<BG_PreStoryList>? f_PreStoryList { get; }

    /// <summary>A quest tells it only while this matches the tutorial switch.</summary>
    [Field("43080a0e312460cd 74edd09149627897")]
    public partial bool f_IsTeaching { get; set; }

    /// <summary>Not a text to look up: the raw value is the stem of the title card's picture.</summary>
    [Field("4b49b7e4ac9ce403 c0770e39718b3f98")]
    public partial MyLocalizationString? f_StoryTitle { get; set; }

    /// <summary>Likewise the stem of the picture under the title.</summary>
    [Field("4acb2462333b00cf 792c7fc211df78b1")]
    public partial MyLocalizationString? f_TitleContent { get; set; }

    /// <summary>Where the map's camera pans before the alert.</summary>
    [Field("4a7263f2f4297367 12c1830de5da24a6")]
    public partial BG_Map? f_MoveToCity { get; set; }

    /// <summary>An alert shown before the conversation.</summary>
    [Field("4854d21f3e7c1d5c a244358c91f1878d")]
    public partial MyLocalizationString? f_MoveOverAlert { get; set; }

    /// <summary>All must be in the band.</summary>
    [Field("4d87fe941e478aeb 06cf3fbd3daba3ac")]
    public partial List<BG_Role>? f_ExistRole { get; set; }

    /// <summary>None may be in the band.</summary>
    [Field("4880f6a3510befac abcc77cc22f7e590")]
    public partial List<BG_Role>? f_UnExistRole { get; set; }

    /// <summary>None may be finished.</summary>
    [Field("4898ae946fdbceba 9e7801efb8c151b4")]
    public partial List<BG_Story>? f_HaveNoStory { get; set; }
}
