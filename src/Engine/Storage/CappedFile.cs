namespace Engine.Storage;

/// <summary>
/// A file that is only appended to, kept open between writes, and kept small: a write that would
/// take it past its cap first moves it to "&lt;name&gt;.1" (replacing the older one there) and starts
/// the file again empty, so the two never hold much more than twice the cap. Writes are buffered
/// until <see cref="Flush"/>. Failures of the file system reach the caller as exceptions.
/// </summary>
public sealed class CappedFile : IDisposable
{
    /// <summary>The cap of the game's log and analytics files: a few megabytes each.</summary>
    public const long DefaultCap = 4L * 1024 * 1024;

    private const int BufferSize = 16 * 1024;
    private FileStream? _stream;

    /// <summary>Opens (or creates) the file for appending; its folder is made when missing.</summary>
    public CappedFile(string path, long cap = DefaultCap)
    {
        Path = path;
        Cap = Math.Max(1, cap);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        _stream = Open(path);
    }

    /// <summary>The file's path.</summary>
    public string Path { get; }

    /// <summary>The size past which the file is moved to its ".1" twin.</summary>
    public long Cap { get; }

    /// <summary>The path of the older file a full one is moved to.</summary>
    public string OlderPath => Path + ".1";

    /// <summary>Appends bytes, moving the file aside first when they would take it past the cap.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        var stream = _stream ?? throw new ObjectDisposedException(Path);
        if (stream.Position > 0 && stream.Position + bytes.Length > Cap) stream = Rotate();
        stream.Write(bytes);
    }

    /// <summary>Writes what is buffered to the file.</summary>
    public void Flush() => _stream?.Flush();

    /// <summary>Writes what is buffered and closes the file.</summary>
    public void Dispose()
    {
        var stream = _stream;
        _stream = null;
        stream?.Dispose();
    }

    // A move that fails leaves the file open where it was; the caller hears why.
    private FileStream Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        try
        {
            File.Move(Path, OlderPath, overwrite: true);
        }
        finally
        {
            _stream = Open(Path);
        }
        return _stream;
    }

    private static FileStream Open(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, BufferSize);
}
