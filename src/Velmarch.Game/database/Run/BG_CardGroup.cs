namespace Quenbrook.Velmarch.Project.Database;

/// <summary>The names of a run's deck groups, and which one goes into battle.</summary>
[Table("40308f9644fb53e1 bad77e806d9a2eae", NameId = "49d79c077663572c 5c3545ec0d0b19be", Saving = Saving.WhileUsed)]
public sealed partial class BG_CardGroup
{
    [Field("4bd5799320ba3640 9925caef2a19e79d")]
    public partial int f_ActiveIndex { get; set; }

    [Field("444bdf0050ead667 1d491a2241369ba3")]
    public partial List<string>? f_NameList { get; set; }
}
