/*
 * Runs the command that the first argument names and hands it the rest. The exit code is 0 on
 * success, 1 when the command fails or a start is refused, and 2 on misuse.
 */
using Quenbrook.Velmarch.Workbench;

var commands = Discovery.All<ICommand>().OrderBy(command => command.Name).ToList();
try
{
    // Without arguments no name matches, so this throws before args[1..] could fail.
    var command =
        commands.Find(command => command.Name == args.FirstOrDefault()) ?? throw new UsageException("Name a command.");
    return command.Run(new Arguments(args[1..])) ? 0 : 1;
}
catch (StartRefusedException refusal)
{
    Console.Error.WriteLine(refusal.Message);
    return 1;
}
catch (UsageException misuse)
{
    Console.Error.WriteLine(misuse.Message);
    foreach (var command in commands.Where(command => command.Usage is not null))
        Console.Error.WriteLine($"  ./dev {command.Name} {command.Usage}");
    return 2;
}
