namespace Mosk.Harness;

/// <summary>Keeps a host's log. An error that nobody expected fails the test when its host is disposed.</summary>
public sealed class TestLog : ILogSink
{
    readonly List<(LogLevel Level, string Message)> _lines = [];
    readonly List<string> _expected = [];

    public IReadOnlyList<string> Lines => Select(_ => true);
    public IReadOnlyList<string> Errors => Select(line => line.Level == LogLevel.Error);

    public IReadOnlyList<string> UnexpectedErrors =>
        Select(line => line.Level == LogLevel.Error && !_expected.Exists(line.Message.Contains));

    /// <summary>Allows errors that contain a text.</summary>
    public void Expect(params string[] texts)
    {
        lock (_lines)
            _expected.AddRange(texts);
    }

    public bool Has(string text) => Lines.Any(line => line.Contains(text));

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }

    /// <summary>Forgets all but the errors.</summary>
    public void Trim()
    {
        lock (_lines)
            _lines.RemoveAll(line => line.Level != LogLevel.Error);
    }

    /// <summary>Hands over the unexpected errors and forgets every line, so that a long run stays small.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        lock (_lines)
        {
            var errors = UnexpectedErrors;
            _lines.Clear();
            return errors;
        }
    }

    List<string> Select(Func<(LogLevel Level, string Message), bool> wanted)
    {
        lock (_lines)
            return [.. _lines.Where(wanted).Select(line => line.Message)];
    }
}
