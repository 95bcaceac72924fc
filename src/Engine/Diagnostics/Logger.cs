using System.Collections.Concurrent;
using Engine.Platform;

namespace Engine.Diagnostics;

/// <summary>
/// A host's log: writes to the console and a log file, and raises <see cref="OnMessage"/> on the main thread.
/// Lines logged on other threads wait in a queue until the main thread drains it at the start of a frame.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly ConcurrentQueue<LogMessage> _offThread = new();
    private readonly int _mainThreadId;
    private readonly object _fileLock = new();
    private StreamWriter? _file;
    private string _filePath = "";

    internal Logger(int mainThreadId) => _mainThreadId = mainThreadId;

    /// <summary>Raised on the main thread for every message.</summary>
    public event Action<LogMessage>? OnMessage;

    /// <summary>Whether lines also go to standard error (on by default; tests turn it off).</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>Starts appending lines to <paramref name="path"/>.</summary>
    public void OpenFile(string path)
    {
        lock (_fileLock)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(RegularFile.Create(path)) { AutoFlush = true };
            _filePath = path;
        }
    }

    /// <summary>
    /// Starts appending lines to <paramref name="path"/> when it can be opened; otherwise says so once on
    /// standard error, since the log itself cannot carry the line, and logs to the console only.
    /// </summary>
    public bool TryOpenFile(string path)
    {
        try
        {
            OpenFile(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"[Warning] The log file {path} cannot be opened ({e.Message}); logging to the console only.");
            return false;
        }
    }

    public void Write(in LogMessage message)
    {
        if (WriteToConsole) Console.Error.WriteLine($"[{message.Level}] {message.Text}");
        lock (_fileLock)
        {
            try
            {
                _file?.WriteLine($"[{message.Level}] {message.Text}{(message.StackTrace.Length > 0 ? "\n" + message.StackTrace : "")}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                StopFile(e);
            }
        }
        if (Environment.CurrentManagedThreadId == _mainThreadId) OnMessage?.Invoke(message);
        else _offThread.Enqueue(message);
    }

    // The log never stops the game: a file that can no longer be written (a full disk) is closed, one line on the
    // console says so, and lines go on to the console only.
    private void StopFile(Exception e)
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception) { /* what could not be written is lost with the file */ }
        Console.Error.WriteLine($"[Warning] The log file {_filePath} cannot be written ({e.Message}); logging to the console only.");
    }

    /// <summary>Raises the notices of lines that arrived from other threads.</summary>
    internal void DrainOffThread()
    {
        while (_offThread.TryDequeue(out var m)) OnMessage?.Invoke(m);
    }

    public void Dispose()
    {
        lock (_fileLock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
