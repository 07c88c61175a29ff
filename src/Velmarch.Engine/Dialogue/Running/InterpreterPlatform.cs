using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Platforms;

namespace Quenbrook.Velmarch.Engine.Dialogue;

/// <summary>
/// The platform that the interpreter is told it runs on, the one that it would find by itself. To learn whether code
/// can be made while it runs, the interpreter compiles an expression the first time that it sets up its globals; that
/// alone brought in the library of expressions and its interpreter, some six hundred kilobytes of the library's file
/// and a hundred of its classes, held for as long as the game ran. The game's compiler turns expressions into
/// interpreted ones, so the interpreter's answer, that code can be made, is given here without the test; the scripts
/// reach no class of the game's, so nothing of theirs would be made anyway.
/// </summary>
internal sealed class InterpreterPlatform : DotNetCorePlatformAccessor, IPlatformAccessor
{
    /// <summary>Tells the interpreter its platform; before the first interpreter is made.</summary>
    public static void Install() => Script.GlobalOptions.Platform = new InterpreterPlatform();

    bool IPlatformAccessor.IsRunningOnAOT() => false;

    /// <summary>The name that the interpreter would give itself here, without testing as above.</summary>
    string IPlatformAccessor.GetPlatformName() => $"{GetPlatformNamePrefix()}.dotnet.clr4.netcore";
}
