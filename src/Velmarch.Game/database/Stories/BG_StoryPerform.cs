namespace Quenbrook.Velmarch.Project.Database;

/// <summary>One action of a staged show.</summary>
[Table("457ace1b38bb7de4 f47924aacda37d87", NameId = "4c1aeb786c7ae933 1a0fe5618c529aa5")]
public sealed partial class BG_StoryPerform
{
    /// <summary>The show that it belongs to.</summary>
    [Field("4c50c1d6e03dd281 5d767400fcb0cdb4")]
    public partial int f_GroupID { get; set; }

    /// <summary>Steps run in order from 1; actions of one step run together.</summary>
    [Field("4a68d96c67440dce 3d9cbe131b7e54a9")]
    public partial int f_Step { get; set; }

    [Field("444eb5407d3a95fa 323e3a8cde529e9d")]
    public partial StoryActionType f_Type { get; set; }

    /// <summary>By type: an actor, a conversation, an asset key, or a toast's entry and place.</summary>
    [Field("4bcfae4b964d4aab 3f31b750ff4861b2")]
    public partial string? f_Title { get; set; }

    [Field("4cacfaba1ccb70e8 f1d588d08f801e9c")]
    public partial Vector2 f_StartPos { get; set; }

    [Field("4508018922aaad2c 9aa889429c66bf85")]
    public partial Vector2 f_EndPos { get; set; }

    /// <summary>The duration in seconds.</summary>
    [Field("4b52c7cd34c59417 22117a25ae7f3ba1")]
    public partial float f_KeepTime { get; set; }

    /// <summary>The dialogue entries at which the action ends, split by "|".</summary>
    [Field("45569280c479f530 78447ed117a38ea1")]
    public partial string? f_ConversationNum { get; set; }

    [Field("4c260f348b776d07 237adf9d29c0f087")]
    public partial string? f_TitleNum { get; set; }

    /// <summary>An animation's name; for a conversation, the branch show of each entry, split by "|".</summary>
    [Field("4af34b8b159383cc bf5bcfcd1a46f388")]
    public partial string? f_Animation { get; set; }

    /// <summary>Seconds into the step. In the table's first row, 0 switches all shows off.</summary>
    [Field("47ad28698a6b8605 e1a165d1a71c2eab")]
    public partial float f_DelayTime { get; set; }

    /// <summary>Frames a second; 0 stands for 30.</summary>
    [Field("4ec896666f670a17 04c2f73b7fe32086")]
    public partial int f_Rate { get; set; }
}
