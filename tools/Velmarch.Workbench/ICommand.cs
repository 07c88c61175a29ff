namespace Quenbrook.Velmarch.Workbench;

/// <summary>One command of ./dev. Implementing it is enough to add it.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>Its arguments, for the help text; null for a command that only another one starts.</summary>
    string? Usage { get; }

    /// <summary>False on failure.</summary>
    bool Run(Arguments arguments);
}

/// <summary>The command line was wrong.</summary>
public sealed class UsageException(string message) : Exception(message);
