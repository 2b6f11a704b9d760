namespace Aerowatch.Engine.Ui;

/// <summary>
/// Everything the UI shows, as a flat list of draw commands in painter's order (draw them
/// first to last). Rebuilt by <see cref="Build"/> into the same storage, so a frame of a
/// steady UI allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[64];
    private int _count;

    public int Count => _count;

    /// <summary>The commands of the last build, first drawn first; valid until the next build.</summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, _count);

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
            return ref _commands[index];
        }
    }

    /// <summary>Lays out the UI of <paramref name="runtime"/> and lists what it shows now.</summary>
    public static UiDrawList Build(Runtime runtime) => UiSystem.Of(runtime).BuildDrawList();

    internal void Clear()
    {
        // Drops the references of the last build, so that it keeps no destroyed graphic alive.
        Array.Clear(_commands, 0, _count);
        _count = 0;
    }

    internal void Add(in UiDrawCommand command)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_count] = command;
        _count++;
    }
}
