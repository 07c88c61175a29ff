using System.Reflection;
using System.Runtime;

namespace Quenbrook.Velmarch.Engine.Tests.Core;

public sealed class PrecompilerTests
{
    [Fact]
    public void Compiling_a_class_and_its_async_steps_runs_none_of_its_code()
    {
        Type[] classes = [typeof(Ledger), typeof(Tally), .. typeof(Ledger).GetNestedTypes(BindingFlags.NonPublic)];

        Assert.True(Precompiler.Compile(classes) > 0);
        Assert.Equal((false, false), (Witness.LedgerOpened, Witness.TallySet));
        var counting = Ledger.CountAsync(Task.CompletedTask);
        Assert.True(counting.IsCompletedSuccessfully);
        Assert.Equal((true, true), (Witness.LedgerOpened, Witness.TallySet));
    }

    [Fact]
    public void A_compiled_async_method_stops_to_compile_less_on_its_first_wait_than_half_of_its_twin()
    {
        Type[] waiting = [typeof(Waiting), .. typeof(Waiting).GetNestedTypes(BindingFlags.NonPublic)];
        // A build for debugging makes state machines classes, whose builder steps all async methods share.
        Assert.SkipUnless(waiting.Any(type => type.IsValueType), "State machines are classes in this build.");
        Precompiler.Compile(waiting);

        // The builder's own steps and the box that carries the state machine are most of what a first wait compiles.
        Assert.True(CompiledWhileWaiting(Waiting.WaitAsync) * 2 < CompiledWhileWaiting(Twin.WaitAsync));
    }

    /// <summary>How many methods this thread compiles while a method waits once and then goes on.</summary>
    private static long CompiledWhileWaiting(Func<Task, Task> wait)
    {
        var gate = new TaskCompletionSource();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var waiting = wait(gate.Task);
        gate.SetResult();
        Assert.True(waiting.IsCompletedSuccessfully);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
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

    private static class Waiting
    {
        public static async Task WaitAsync(Task gate) => await gate;
    }

    private static class Twin
    {
        public static async Task WaitAsync(Task gate) => await gate;
    }
}
