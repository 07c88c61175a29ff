namespace Quenbrook.Velmarch.Project.Database;

/// <summary>What a dialogue option requires.</summary>
[Table("446e1f32f669b192 4654fd267b6e8d9d", NameId = "42dcd5ecfd4f078e 1ec6a3eefec8f285")]
public sealed partial class BG_StoryOptionCondition
{
    /// <summary>At least this; -1 for no bound.</summary>
    [Field("4f690433b49ab377 dc68844f2cb93e96", ContentDefault = -1)]
    public partial int f_GreaterMoney { get; set; }

    /// <summary>At most this; -1 for no bound.</summary>
    [Field("46e11d1e9dc72d43 4f6691866affdb97", ContentDefault = -1)]
    public partial int f_MoneyLesser { get; set; }

    [Field("4ee946cf118ac70c 73571a7f5d192693")]
    public partial List<BG_NecessaryProp>? f_NecessaryProp { get; }

    /// <summary>All must be in the fighting team.</summary>
    [Field("4a701a348e2c48ff 5799d6909806b3bf")]
    public partial List<BG_Role>? f_NecessaryRole { get; set; }

    [Field("4a0cdf8201f97c1e bebcb6d7768c8697")]
    public partial List<BG_HolyRelic>? f_NecessaryHolyRelic { get; set; }

    [Field("4260b19d22b40111 73d8e981f30a84bc")]
    public partial List<BG_Skill>? f_NecessarySkill { get; set; }

    /// <summary>Only the first counts.</summary>
    [Field("4ad8ce6c9dbd467a 728f0aa194e004bd")]
    public partial List<BG_Story>? f_PreStory { get; set; }

    [Field("4e968c9f9bf818de e35068de53ca538a")]
    public partial List<BG_RoleFavorability>? f_RoleFavorability { get; }

    /// <summary>The hint, as a string table followed by its entries, split by commas.</summary>
    [Field("4129d7d7665336bb d4ed08a8d942bcb6")]
    public partial string? f_ConditionDesc { get; set; }

    [Field("4ec4e0669c879833 46cef725dd182f87")]
    public partial MyLocalizationString? f_ConditionNecessaryDesc { get; set; }

    [Field("403e74ed04b6a994 af61aea458597eb1")]
    public partial MyLocalizationString? f_ConditionEffectDesc { get; set; }
}
