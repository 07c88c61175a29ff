using Quenbrook.Velmarch.Workbench.Bench;
using Quenbrook.Velmarch.Workbench.RealWindow;

/// <summary>
/// The runtime calls this, by its name and outside any namespace, ahead of a program whose DOTNET_STARTUP_HOOKS names
/// the workbench. That is how the bot and the bench get into the published game, which holds nothing for them.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(WindowStart.Variable) is { } part)
            WindowStart.Begin(part);
        else
            Errands.Begin(Environment.GetEnvironmentVariable("VELMARCH_ERRAND") ?? "");
    }
}
