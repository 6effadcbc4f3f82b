using Velmara.Platform;

namespace Velmara.Tests.Platform;

/// <summary>
/// The real disk of a test's data folder with faults put in on demand: a disk that is full after so
/// many more bytes, writes refused for want of permission or because the disk is read-only, reads
/// refused, single files another user owns, and a gate that holds writes until the test lets go.
/// The exceptions are the ones the system raises for each fault. Safe to use from any thread.
/// </summary>
public sealed class FaultyDisk : IFileSystem
{
    private const int ENOSPC = 28, EROFS = 30;
    private readonly object _lock = new();
    private readonly HashSet<string> _foreign = new(StringComparer.Ordinal);
    private long _bytesLeft = long.MaxValue;
    private ManualResetEventSlim? _gate;

    /// <summary>Writes fail with "permission denied" (UnauthorizedAccessException).</summary>
    public bool DenyWrites { get; set; }

    /// <summary>Writes fail with "read-only file system".</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Reads fail with "permission denied".</summary>
    public bool DenyReads { get; set; }

    /// <summary>Writes that reached the disk so far (creates, appends, deletes and renames).</summary>
    public int Writes { get; private set; }

    /// <summary>The disk fills up after this many more bytes; a write that does not fit writes what fits and fails.</summary>
    public void FullAfter(long bytes)
    {
        lock (_lock) _bytesLeft = bytes;
    }

    /// <summary>Space without end again.</summary>
    public void Heal()
    {
        lock (_lock) _bytesLeft = long.MaxValue;
        DenyWrites = ReadOnly = DenyReads = false;
    }

    /// <summary>A file that another user owns: it cannot be opened for writing, but the folder's owner may rename or delete it.</summary>
    public void Foreign(string path)
    {
        lock (_lock) _foreign.Add(path);
    }

    /// <summary>Holds every following file creation until <see cref="Release"/>.</summary>
    public void Hold()
    {
        lock (_lock) _gate = new ManualResetEventSlim(false);
    }

    public void Release()
    {
        ManualResetEventSlim? g;
        lock (_lock) { g = _gate; _gate = null; }
        g?.Set();
    }

    public bool FileExists(string path) => File.Exists(path);

    public void CreateDirectory(string path)
    {
        if (!Directory.Exists(path)) CheckWrite(path);
        Directory.CreateDirectory(path);
    }

    public string ReadAllText(string path)
    {
        if (DenyReads) throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        return File.ReadAllText(path);
    }

    public Stream Create(string path)
    {
        ManualResetEventSlim? gate;
        lock (_lock) gate = _gate;
        gate?.Wait(TimeSpan.FromSeconds(30));
        CheckWrite(path);
        bool foreign;
        lock (_lock) foreign = _foreign.Contains(path);
        if (foreign) throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        return new MeteredStream(this, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None));
    }

    public Stream Append(string path)
    {
        CheckWrite(path);
        return new MeteredStream(this, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read));
    }

    public void Delete(string path)
    {
        CheckWrite(path);
        File.Delete(path);
        lock (_lock) _foreign.Remove(path);
    }

    public void Move(string from, string to)
    {
        CheckWrite(to);
        File.Move(from, to, true);
        lock (_lock)
        {
            if (_foreign.Remove(from)) _foreign.Add(to);
            else _foreign.Remove(to);
        }
    }

    public Stream OpenExclusive(string path)
    {
        CheckWrite(path);
        return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    private void CheckWrite(string path)
    {
        if (DenyWrites) throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.");
        if (ReadOnly) throw new IOException("Read-only file system : '" + path + "'", EROFS);
        lock (_lock) Writes++;
    }

    // Takes the bytes a write may still have; false when the disk is full before all of them fit.
    private bool Take(int count, out int fits)
    {
        lock (_lock)
        {
            fits = (int)Math.Min(count, _bytesLeft);
            if (_bytesLeft != long.MaxValue) _bytesLeft -= fits;
            return fits == count;
        }
    }

    private sealed class MeteredStream : Stream
    {
        private readonly FaultyDisk _disk;
        private readonly FileStream _inner;

        public MeteredStream(FaultyDisk disk, FileStream inner)
        {
            _disk = disk;
            _inner = inner;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _inner.Length;
        public override long Position { get => _inner.Position; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count)
        {
            bool all = _disk.Take(count, out int fits);
            _inner.Write(buffer, offset, fits);
            if (!all)
            {
                _inner.Flush();
                throw new IOException("No space left on device : '" + _inner.Name + "'", ENOSPC);
            }
        }

        public override void Flush() => _inner.Flush(true);
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) _inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
