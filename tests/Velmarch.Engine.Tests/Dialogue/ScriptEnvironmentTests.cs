/*
 * Checks how ScriptEnvironment runs Lua scripts: their budget, their failures, calls back into the
 * host, and what a rest keeps. Run executes a script, Holds evaluates a condition, and the indexer
 * reads and sets the globals that both share. A failing script doesn't throw to its caller; its
 * error is logged and recorded by the base class, so a test that expects one must claim it with
 * TakeErrors or it fails on disposal.
 */
using Quenbrook.Velmarch.Engine.Dialogue;

namespace Quenbrook.Velmarch.Engine.Tests.Dialogue;

public sealed class ScriptEnvironmentTests : EngineTest
{
    /// <summary>
    /// Needs n to be a number already, as Lua can't add to nil; each full run raises it by 5000.
    /// </summary>
    private const string Busy = "for i = 1, 5000 do n = n + 1 end";

    private readonly ScriptEnvironment _scripts = new();

    [Fact]
    public void Each_script_has_the_whole_budget_however_many_ran_before_it()
    {
        _scripts.Run("n = 0", "test");
        for (var i = 0; i < 10; i++)
            _scripts.Run(Busy, "test");

        Assert.Equal(50_000d, _scripts["n"]);
    }

    [Theory]
    [InlineData("while true do end", "it never ends")]
    [InlineData("error('broken')", "broken")]
    [InlineData("Fail('x')", "valid Boolean")]
    [InlineData("function f(n) return f(n + 1) + 1 end f(1)", "too deep")]
    public void A_script_that_fails_or_runs_on_is_stopped_and_the_next_runs_as_before(string script, string cause)
    {
        // Parsing 'x' throws a FormatException, so this case fails in host code called by the
        // script rather than in the script itself.
        _scripts.Register("Fail", (string flag) => bool.Parse(flag));
        _scripts.Run("n = 0", "test");

        _scripts.Run(script, "test");
        Assert.Contains(cause, Assert.Single(TakeErrors()));

        _scripts.Run(Busy, "test");
        Assert.Equal(
            (5_000d, true, false),
            (_scripts["n"], _scripts.Holds("n > 0", "test"), _scripts.Holds("n < 0", "test"))
        );
    }

    [Fact]
    public void The_coroutine_that_runs_scripts_holds_small_stacks_and_a_deep_honest_script_fits_them()
    {
        // The addition after the inner call keeps it from being a tail call, so depth(500) really
        // nests 501 calls.
        _scripts.Run("function depth(n) if n == 0 then return 0 end return 1 + depth(n - 1) end", "test");

        Assert.True(_scripts.Holds("depth(500) == 500", "test"));
        Assert.Empty(TakeErrors());
        Assert.All(
            InterpreterStacks.Capacities(_scripts.WaitingRunner!),
            capacity => Assert.Equal(InterpreterStacks.Entries, capacity)
        );
    }

    [Fact]
    public void A_function_that_a_script_calls_may_itself_run_scripts()
    {
        // Holds runs here while the outer Run is still under way, so the environment has to bear
        // being entered again.
        _scripts.Register("Check", (string condition) => _scripts.Holds(condition, "inner") ? "yes" : "no");
        _scripts.Run("seen = 2", "test");

        _scripts.Run("answer = Check('seen == 2') .. Check('seen == 3')", "outer");

        Assert.Equal(("yesno", true), (_scripts["answer"], _scripts.Holds("answer == 'yesno'", "test")));
    }

    [Fact]
    public void Variables_outlive_a_rest_and_those_set_meanwhile_reach_the_next_script()
    {
        _scripts.Register("Twice", (string text) => text + text);
        _scripts.Run("n = 2 s = 'a' b = true", "test");

        _scripts.Rest();
        _scripts["m"] = 3d;

        // Reading and setting variables doesn't end the rest; the condition below needs both the
        // kept values and m, and 2 + 3 makes 5.
        Assert.Equal((2d, "a", true, true), (_scripts["n"], _scripts["s"], _scripts["b"], _scripts.IsResting));
        Assert.True(_scripts.Holds("n + m == 5 and s == 'a' and b and Twice(s) == 'aa'", "test"));
    }

    [Theory]
    [InlineData("t = { 1 }", "t[1] == 1")]
    [InlineData("f = function() return 4 end", "f() == 4")]
    [InlineData("math = nil", "math == nil")]
    public void A_rest_keeps_an_interpreter_whose_globals_hold_more_than_plain_values(string script, string condition)
    {
        _scripts.Run(script, "test");

        // The rest is declined, since a table, a function or a missing standard library couldn't
        // be carried over as a plain value.
        _scripts.Rest();

        Assert.False(_scripts.IsResting);
        Assert.True(_scripts.Holds(condition, "test"));
    }

    [Fact]
    public void A_rest_for_a_scene_keeps_the_interpreter_until_it_has_compiled_many_scripts()
    {
        _scripts.Run("n = 0", "test");

        _scripts.RestIfWorn();
        Assert.False(_scripts.IsResting);

        // The number in each condition makes its text new, so each one is compiled. With the Run
        // above, the loop brings the count to exactly CompiledBeforeRest. The single script after
        // the rest then leaves the interpreter awake, which shows that counting began again.
        for (var i = 1; i < ScriptEnvironment.CompiledBeforeRest; i++)
            Assert.True(_scripts.Holds($"n < {i}", "test"));
        _scripts.RestIfWorn();
        Assert.Equal((true, 0d), (_scripts.IsResting, _scripts["n"]));

        _scripts.Run("n = n + 1", "test");
        _scripts.RestIfWorn();
        Assert.Equal((false, 1d), (_scripts.IsResting, _scripts["n"]));
    }

    [Fact]
    public void A_rest_asked_for_by_a_running_script_waits()
    {
        _scripts.Register("Rest", () => _scripts.Rest());
        // The script goes on with its own variables after the call, so n reaches 2.
        _scripts.Run("n = 1 Rest() n = n + 1", "test");

        Assert.Equal(2d, _scripts["n"]);
        Assert.Empty(TakeErrors());
    }
}
