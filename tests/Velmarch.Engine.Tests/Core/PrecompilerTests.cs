using System.Reflection;

namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class PrecompilerTests
{
    [Fact]
    public void Compiling_a_class_and_its_async_steps_runs_none_of_its_code()
    {
        Type[] classes = [typeof(Ledger), typeof(Tally), .. typeof(Ledger).GetNestedTypes(BindingFlags.NonPublic)];

        // The ledger's constructor and method, its state machine's two, the builder's start and wait, and the tally's.
        Assert.Equal(7, Precompiler.Compile(classes));
        Assert.Equal((false, false), (Witness.LedgerOpened, Witness.TallySet));
        var counting = Ledger.CountAsync(Task.CompletedTask);
        Assert.True(counting.IsCompletedSuccessfully);
        Assert.Equal((true, true), (Witness.LedgerOpened, Witness.TallySet));
    }

    private static class Witness
    {
        public static bool LedgerOpened { get; set; }
        public static bool TallySet { get; set; }
    }

    private sealed class Ledger
    {
        static Ledger() => Witness.LedgerOpened = true;

        public static async Task<int> CountAsync(Task first)
        {
            await first;
            return Tally.Start;
        }
    }

    /// <summary>Its field is set up whenever the runtime likes, as no constructor of its own says when.</summary>
    private static class Tally
    {
        public static readonly int Start = Note();

        private static int Note()
        {
            Witness.TallySet = true;
            return 3;
        }
    }
}
