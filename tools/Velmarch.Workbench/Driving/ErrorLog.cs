namespace Quenbrook.Velmarch.Workbench.Driving;

/// <summary>Collects the errors that the game logs, until somebody claims them.</summary>
public sealed class ErrorLog : IDisposable
{
    private readonly List<string> _errors = [];

    public ErrorLog() => Log.Written += Record;

    public string[] Take()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose() => Log.Written -= Record;

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            _errors.Add(entry.Message);
    }
}
