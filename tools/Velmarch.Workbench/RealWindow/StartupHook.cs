using Quenbrook.Velmarch.Workbench.RealWindow;

/// <summary>
/// The runtime calls this, by its name and outside any namespace, ahead of a program whose DOTNET_STARTUP_HOOKS names
/// the workbench. That is how the bot gets into the published game, which holds nothing for it.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => Errands.Begin(Environment.GetEnvironmentVariable("VELMARCH_ERRAND") ?? "");
}
