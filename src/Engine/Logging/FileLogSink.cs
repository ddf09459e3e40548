using System.Globalization;
using System.Text;
using Engine.Storage;

namespace Engine.Logging;

/// <summary>
/// Appends every line it gets to a log file, with the time and the level, each line on disk as soon
/// as it is written. The file is capped: past a few megabytes it becomes "&lt;name&gt;.1" and a new one
/// starts. A file that cannot be opened or written leaves the sink silent.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private CappedFile? _file;
    private char[] _chars = new char[512];
    private byte[] _bytes = new byte[1024];

    /// <summary>Opens (or creates) the file; a file that cannot be opened leaves the sink silent.</summary>
    public FileLogSink(string path, long cap = CappedFile.DefaultCap)
    {
        try
        {
            _file = new CappedFile(path, cap);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            System.Console.Error.WriteLine($"[warning] The log file {path} cannot be opened: {e.Message}");
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message) => Write(level, message.AsSpan());

    /// <inheritdoc />
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        lock (_gate)
        {
            if (_file is null) return;
            string label = Log.Label(level);
            // "2024-01-31 12:00:00.000 [info] message\n"
            int length = 23 + 2 + label.Length + 2 + message.Length + 1;
            if (_chars.Length < length) _chars = new char[Math.Max(length, _chars.Length * 2)];
            var line = _chars.AsSpan();
            DateTime.Now.TryFormat(line, out int at, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            line[at++] = ' ';
            line[at++] = '[';
            label.CopyTo(line[at..]);
            at += label.Length;
            line[at++] = ']';
            line[at++] = ' ';
            message.CopyTo(line[at..]);
            at += message.Length;
            line[at++] = '\n';
            int bytes = Encoding.UTF8.GetMaxByteCount(at);
            if (_bytes.Length < bytes) _bytes = new byte[Math.Max(bytes, _bytes.Length * 2)];
            int count = Encoding.UTF8.GetBytes(line[..at], _bytes);
            try
            {
                _file.Write(_bytes.AsSpan(0, count));
                _file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                var broken = _file;
                _file = null;
                try { broken.Dispose(); } catch (IOException) { }
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
