/*
 * Wraps the real disk storage for save tests and throws an IOException at one chosen step. Create,
 * FlushToDisk, Replace and Copy check for their step before they touch the disk, while a failure
 * in the middle of writing comes from a wrapped stream with a byte budget. Killed is separate from
 * the chosen step and makes Delete fail as well.
 */
using Mossgate.Gameplay.Core.Save;

namespace Mossgate.Tests.Gameplay.Core.Save;

/// <summary>The real disk, except that one chosen step of a write throws, as a full disk or a lost device would.</summary>
public sealed class FaultyStorage(FaultyStorage.Step failAt, int writeBytesBeforeFailure = 0) : ISaveStorage
{
    /// <summary>
    /// With None no step matches, so these steps all go through to the disk.
    /// </summary>
    public enum Step { None, Create, Write, Flush, Replace, Copy }

    private readonly ISaveStorage disk = DiskSaveStorage.Instance;

    /// <summary>Set to leave files behind as a killed process would: tidying fails too.</summary>
    public bool Killed { get; init; }

    public bool Exists(string path) => disk.Exists(path);

    public Stream OpenRead(string path) => disk.OpenRead(path);

    public Stream Create(string path)
    {
        // Throws before the file exists, so this step leaves no file behind; a failure at Write
        // leaves one partly filled.
        FailIf(Step.Create);
        var stream = disk.Create(path);
        return failAt == Step.Write ? new FailingStream(stream, writeBytesBeforeFailure) : stream;
    }

    public void FlushToDisk(Stream stream)
    {
        FailIf(Step.Flush);
        // The disk storage must get the stream it made itself, so the wrapper is taken off first.
        disk.FlushToDisk(stream is FailingStream failing ? failing.Inner : stream);
    }

    public void Replace(string source, string destination)
    {
        // Failing before the real call leaves both source and destination as they were.
        FailIf(Step.Replace);
        disk.Replace(source, destination);
    }

    public void Copy(string source, string destination)
    {
        FailIf(Step.Copy);
        disk.Copy(source, destination);
    }

    public void Delete(string path)
    {
        if (Killed)
            throw new IOException("the process is gone");
        disk.Delete(path);
    }

    private void FailIf(Step step)
    {
        if (failAt == step)
            throw new IOException($"No space left on device (at {step})");
    }

    /// <summary>Passes the first bytes through, then fails as a disk that just filled up.</summary>
    private sealed class FailingStream(Stream inner, int budget) : Stream
    {
        /// <summary>
        /// The budget covers the stream's whole life and not one call. With 100 and two writes of
        /// 60, the first passes whole, and the second stores 40 bytes and then throws.
        /// </summary>
        private int left = budget;

        public Stream Inner => inner;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        /// <summary>
        /// The base class routes span and single-byte writes through this overload, so they use up
        /// the budget too.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            var taken = Math.Min(count, left);
            inner.Write(buffer, offset, taken);
            left -= taken;
            if (taken < count)
                throw new IOException("No space left on device (mid-write)");
        }

        protected override void Dispose(bool disposing)
        {
            // Closes the real file, since an open handle could stop it from being deleted.
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
