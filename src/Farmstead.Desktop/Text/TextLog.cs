namespace Farmstead.Desktop.Text;

/// <summary>
/// Logs each kind of text problem once per rasteriser: labels are drawn every frame, and a missing
/// font would otherwise flood the log.
/// </summary>
internal sealed class TextLog
{
    private readonly Action<string> _sink;
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public TextLog(Action<string>? sink)
    {
        _sink = sink ?? (static line => Console.Error.WriteLine(line));
    }

    public void Once(string key, string message)
    {
        if (_seen.Add(key))
        {
            _sink("[text] " + message);
        }
    }
}
