using System.Reflection;
using MoonSharp.Interpreter;

namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>
/// Runs the conversations' scripts and conditions, which are Lua without any way out to files or the system. A fault
/// in one is logged and ends that script alone.
/// </summary>
public sealed class ScriptEnvironment
{
    /// <summary>Far more than any honest script takes; one that runs on would freeze the game.</summary>
    private const int InstructionBudget = 100_000;

    /// <summary>
    /// Runs script after script in one coroutine: only a coroutine can be given a budget, and each new one comes with
    /// stacks of its own. Resumed with a function, it runs that function and yields what it returns.
    /// </summary>
    private const string Runner = "local yield = ... local run = yield() while true do run = yield(run()) end";

    private readonly Dictionary<string, Delegate> _functions = [];

    /// <summary>Waiting for the next script; made again after one fails or runs on, and none while one runs.</summary>
    private Coroutine? _runner;

    /// <summary>Made on first use, since it is slow to start and most conversations have no script.</summary>
    private Script? _interpreter;

    /// <summary>What the interpreter's own globals were when it was made, so that the scripts' variables can be told.</summary>
    private Dictionary<DynValue, DynValue> _builtIn = [];

    /// <summary>The scripts' variables while there is no interpreter, to be its globals when it is made again.</summary>
    private readonly Dictionary<string, object?> _resting = [];

    /// <summary>How many scripts are running, one inside another through the functions offered to them.</summary>
    private int _running;

    /// <summary>
    /// How many scripts an interpreter compiles before <see cref="RestIfWorn"/> lets go of it. Each stays compiled in
    /// it, a few hundred bytes apiece; but making an interpreter leaves the stacks that it first came with, some
    /// megabytes, among the large objects until the whole heap is next collected.
    /// </summary>
    internal const int CompiledBeforeRest = 1000;

    /// <summary>The scripts and conditions that the interpreter has compiled since it was made.</summary>
    private int _compiled;

    static ScriptEnvironment() => InterpreterPlatform.Install();

    private Script Interpreter => _interpreter ??= CreateInterpreter();

    /// <summary>True while there is no interpreter, as after a rest, until a script runs.</summary>
    internal bool IsResting => _interpreter is null;

    /// <summary>The coroutine that waits for the next script, if there is one; for tests.</summary>
    internal Coroutine? WaitingRunner => _runner;

    /// <summary>A global variable: a boolean, a double, a string or null.</summary>
    public object? this[string variable]
    {
        get =>
            _interpreter is null ? _resting.GetValueOrDefault(variable) : _interpreter.Globals.Get(variable).ToObject();
        set
        {
            if (_interpreter is null)
                _resting[variable] = value;
            else
                _interpreter.Globals[variable] = value;
        }
    }

    /// <summary>
    /// Lets go of the interpreter, which holds every script compiled so far whether a script runs or not, keeping the
    /// scripts' variables for the next one; for a moment when no script runs, as a scene loads. An interpreter whose
    /// globals hold more than booleans, numbers and texts, or whose own have been changed, is kept.
    /// </summary>
    public void Rest()
    {
        if (_interpreter is null || _running > 0)
            return;
        var variables = new Dictionary<string, object?>();
        var builtIn = 0;
        foreach (var pair in _interpreter.Globals.Pairs)
        {
            var (key, value) = (pair.Key, pair.Value);
            if (_builtIn.TryGetValue(key, out var original))
            {
                if (!ReferenceEquals(original, value) && !original.Equals(value))
                    return;
                builtIn++;
                continue;
            }
            if (
                key.Type != DataType.String
                || value.Type is not (DataType.Boolean or DataType.Number or DataType.String)
            )
                return;
            variables[key.String] = value.ToObject();
        }
        if (builtIn != _builtIn.Count)
            return;
        (_interpreter, _runner, _builtIn) = (null, null, []);
        _resting.Clear();
        foreach (var (variable, value) in variables)
            _resting[variable] = value;
    }

    /// <summary>As <see cref="Rest"/>, once the interpreter has compiled many scripts; for a scene that loads.</summary>
    public void RestIfWorn()
    {
        if (_compiled >= CompiledBeforeRest)
            Rest();
    }

    public bool IsTrue(string variable) => this[variable] is true;

    /// <summary>Offers scripts a function whose parameters are all strings. An argument left out arrives empty.</summary>
    public void Register(string name, Delegate function) => _functions[name] = function;

    /// <param name="origin">Where it was written, for the log.</param>
    public void Run(string script, string origin)
    {
        if (script != "")
            Execute(script, origin);
    }

    /// <summary>True for an empty condition, and false for a faulty one.</summary>
    public bool Holds(string condition, string origin) =>
        condition == "" || Execute($"return {condition}", origin).CastToBool();

    /// <summary>Why a script cannot be parsed; null when it can.</summary>
    public string? FindSyntaxFault(string script)
    {
        try
        {
            Compile(script);
            return null;
        }
        catch (SyntaxErrorException fault)
        {
            return fault.Message;
        }
    }

    private DynValue Execute(string script, string origin)
    {
        _running++;
        try
        {
            var function = Compile(script);
            var runner = _runner ?? StartRunner();
            _runner = null;
            runner.AutoYieldCounter = InstructionBudget;
            var result = runner.Resume(function);
            if (result.Type == DataType.YieldRequest)
                throw new ScriptRuntimeException("it never ends");
            _runner = runner;
            return result;
        }
        catch (InterpreterException fault)
        {
            Log.Error($"{origin}: The script '{script}' failed: {fault.Message}");
            return DynValue.Nil;
        }
        catch (IndexOutOfRangeException)
        {
            // The interpreter does not check its stacks' bounds: a script that overflows one leaves its coroutine
            // broken, and the next script has a new one.
            Log.Error($"{origin}: The script '{script}' failed: it calls itself too deep");
            return DynValue.Nil;
        }
        finally
        {
            _running--;
        }
    }

    private DynValue Compile(string script)
    {
        var compiled = Interpreter.LoadString(script);
        _compiled++;
        return compiled;
    }

    private Coroutine StartRunner()
    {
        var runner = InterpreterStacks.Shrunk(Interpreter.CreateCoroutine(Interpreter.LoadString(Runner)).Coroutine);
        runner.Resume(DynValue.NewCallback((_, values) => DynValue.NewYieldReq(values.GetArray())));
        return runner;
    }

    private Script CreateInterpreter()
    {
        var interpreter = InterpreterStacks.Shrunk(
            new Script(CoreModules.Preset_HardSandbox)
            {
                Globals = { MetaTable = new(null) { ["__index"] = DynValue.NewCallback(FindFunction) } },
                Options = { DebugPrint = Log.Info },
            }
        );
        _builtIn = interpreter.Globals.Pairs.ToDictionary(pair => pair.Key, pair => pair.Value);
        _compiled = 0;
        foreach (var (variable, value) in _resting)
            interpreter.Globals[variable] = value;
        _resting.Clear();
        return interpreter;
    }

    private DynValue FindFunction(ScriptExecutionContext context, CallbackArguments lookUp) =>
        _functions.TryGetValue(lookUp[1].ToPrintString(), out var function)
            ? DynValue.NewCallback((_, arguments) => Call(function, arguments))
            : DynValue.Nil;

    private DynValue Call(Delegate function, CallbackArguments arguments)
    {
        var texts = function
            .Method.GetParameters()
            .Select((_, index) => (object)(arguments[index].IsNil() ? "" : arguments[index].ToPrintString()));
        try
        {
            return DynValue.FromObject(Interpreter, function.DynamicInvoke([.. texts]));
        }
        catch (TargetInvocationException failure) when (failure.InnerException is { } cause)
        {
            throw new ScriptRuntimeException(cause);
        }
    }
}
