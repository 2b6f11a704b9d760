/*
 * Wraps a write-only stream so that a test can make a write fail at a chosen byte; reading,
 * seeking and asking for the length are refused.
 */
namespace Aerowatch.Engine.Tests.Storage;

/// <summary>Passes writes through until a number of bytes, then fails as a full disk would.</summary>
internal sealed class BreakingStream(Stream inner, int bytesBeforeFault) : Stream
{
    private int _written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a limit of 10, a first write of 6 passes whole; a second one of 6 passes 4 bytes
        // and then throws. The part that fits reaches the inner stream first, leaving a
        // half-written record as a full disk can.
        var allowed = Math.Min(buffer.Length, bytesBeforeFault - _written);
        inner.Write(buffer[..allowed]);
        _written += allowed;
        if (allowed < buffer.Length)
        {
            throw new IOException("No space left on device.");
        }
    }

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
