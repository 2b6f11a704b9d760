using System.Numerics;

namespace Aerowatch.Engine.Cameras;

/// <summary>
/// The impulses playing in one runtime (<c>runtime.Service&lt;ImpulseRegistry&gt;()</c>),
/// kept by value in one array that grows only past its largest load, so shakes in steady
/// play allocate nothing. Each impulse gets the next number of a count kept here as its
/// noise seed: the same history of impulses shakes the same way on every run, and the
/// runtime's shared random sequence is left untouched.
/// </summary>
public sealed class ImpulseRegistry
{
    private Impulse[] _impulses = new Impulse[16];
    private int _count;
    private uint _generated;

    /// <summary>Impulses not yet over, as of the last impulse generated or heard.</summary>
    public int Count => _count;

    /// <summary>The summed swing and turn (degrees about x, y, z) of every impulse at <paramref name="now"/>.</summary>
    public void Sample(double now, Vector3 listener, out Vector3 offset, out Vector3 degrees)
    {
        RemoveOver(now);
        offset = Vector3.Zero;
        degrees = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            _impulses[i].AddTo(now, listener, ref offset, ref degrees);
        }
    }

    internal void Add(ShakeSignal signal, Vector3 position, Vector3 velocity, double now, float fullStrengthRadius, float falloffDistance)
    {
        RemoveOver(now);
        if (_count == _impulses.Length)
        {
            Array.Resize(ref _impulses, _impulses.Length * 2);
        }

        _impulses[_count] = new Impulse(signal, position, velocity, now, fullStrengthRadius, falloffDistance, _generated);
        _count++;
        _generated++;
    }

    // Kept in generation order, so the sum adds up in the same order on every run.
    private void RemoveOver(double now)
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (!_impulses[read].IsOver(now))
            {
                _impulses[write] = _impulses[read];
                write++;
            }
        }

        Array.Clear(_impulses, write, _count - write);
        _count = write;
    }
}
