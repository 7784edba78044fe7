using System.Text;
using PackedLunch.Platform.Files;
using PackedLunch.Platform.Services;
using Serilog.Sinks.File;

namespace PackedLunch.Desktop.Hosting;

/// <summary>
/// Stands between the log library's file sink and the file it opened: a write or flush that fails
/// (a full disk, the file's disk gone) is said once on the console with the reason and the line is
/// dropped, so the log can never take the game down, at exit included, nor fail without a word.
/// </summary>
internal sealed class LogFileGuard(ILog console) : FileLifecycleHooks
{
    private int _said;

    public override Stream OnFileOpened(string path, Stream underlyingStream, Encoding encoding) => new GuardedStream(underlyingStream, path, this);

    private void Failed(string path, Exception error)
    {
        if (Interlocked.Exchange(ref _said, 1) == 0)
        {
            console.Warn($"The log file {path} cannot be written ({FileProblems.Reason(error)}); the game goes on without it.");
        }
    }

    private sealed class GuardedStream(Stream inner, string path, LogFileGuard guard) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Guarded(() => inner.Write(buffer, offset, count));

        public override void Flush() => Guarded(inner.Flush);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // Closing flushes what is buffered: on a full disk that fails too, and is the same one line.
                Guarded(inner.Dispose);
            }

            base.Dispose(disposing);
        }

        private void Guarded(Action write)
        {
            try
            {
                write();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                guard.Failed(path, ex);
            }
        }
    }
}
