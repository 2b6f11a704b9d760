namespace Aerowatch.Engine.Animation;

/// <summary>
/// Parameters, addressed by name or by <see cref="HashOf"/> of the name (the same parameter
/// either way; the hash saves hashing the name on every call). Naming a parameter the machine
/// does not have, or using one as the wrong kind, throws an <see cref="ArgumentException"/>
/// naming it: such a mistake would otherwise leave a transition silently never firing.
/// </summary>
public sealed partial class Animator
{
    // Bools, ints and triggers (1 = set) in _ints, floats in _floats, both by parameter slot.
    private int[] _ints = [];
    private float[] _floats = [];

    /// <summary>
    /// The id of a parameter name: the 32-bit FNV-1a hash of its UTF-8 bytes. It is the same
    /// on every run, build and machine, so ids can be computed once and kept.
    /// </summary>
    public static int HashOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;
        var hash = offsetBasis;
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in name.EnumerateRunes())
        {
            var count = rune.EncodeToUtf8(utf8);
            for (var i = 0; i < count; i++)
            {
                hash = unchecked((hash ^ utf8[i]) * prime);
            }
        }

        return unchecked((int)hash);
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => _ints[Slot(HashOf(name), name, ParameterKind.Trigger)] = 1;

    public void SetTrigger(int hash) => _ints[Slot(hash, null, ParameterKind.Trigger)] = 1;

    /// <summary>Clears a trigger that no transition has consumed yet.</summary>
    public void ResetTrigger(string name) => _ints[Slot(HashOf(name), name, ParameterKind.Trigger)] = 0;

    public void ResetTrigger(int hash) => _ints[Slot(hash, null, ParameterKind.Trigger)] = 0;

    public bool IsTriggerSet(string name) => _ints[Slot(HashOf(name), name, ParameterKind.Trigger)] != 0;

    public bool IsTriggerSet(int hash) => _ints[Slot(hash, null, ParameterKind.Trigger)] != 0;

    public void SetBool(string name, bool value) => _ints[Slot(HashOf(name), name, ParameterKind.Bool)] = value ? 1 : 0;

    public void SetBool(int hash, bool value) => _ints[Slot(hash, null, ParameterKind.Bool)] = value ? 1 : 0;

    public bool GetBool(string name) => _ints[Slot(HashOf(name), name, ParameterKind.Bool)] != 0;

    public bool GetBool(int hash) => _ints[Slot(hash, null, ParameterKind.Bool)] != 0;

    public void SetInt(string name, int value) => _ints[Slot(HashOf(name), name, ParameterKind.Int)] = value;

    public void SetInt(int hash, int value) => _ints[Slot(hash, null, ParameterKind.Int)] = value;

    public int GetInt(string name) => _ints[Slot(HashOf(name), name, ParameterKind.Int)];

    public int GetInt(int hash) => _ints[Slot(hash, null, ParameterKind.Int)];

    /// <summary>Sets a float parameter; it must be a finite number.</summary>
    public void SetFloat(string name, float value) => _floats[Slot(HashOf(name), name, ParameterKind.Float)] = Finite(value, name);

    public void SetFloat(int hash, float value)
    {
        var slot = Slot(hash, null, ParameterKind.Float);
        _floats[slot] = Finite(value, _machine!.Parameters[slot].Name);
    }

    public float GetFloat(string name) => _floats[Slot(HashOf(name), name, ParameterKind.Float)];

    public float GetFloat(int hash) => _floats[Slot(hash, null, ParameterKind.Float)];

    private void ResetParameters()
    {
        var parameters = _machine?.Parameters ?? [];
        _ints = new int[parameters.Count];
        _floats = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            _ints[i] = parameters[i].InitialInt;
            _floats[i] = parameters[i].InitialFloat;
        }
    }

    /// <summary>The slot of a parameter, checked against its name (when given) and kind.</summary>
    private int Slot(int hash, string? name, ParameterKind kind)
    {
        if (_machine is null)
        {
            throw new InvalidOperationException($"Animator on '{Name}' has no state machine, so it has no parameter {Describe(hash, name)}.");
        }

        var slot = _machine.SlotOf(hash);
        if (slot < 0 || (name is not null && !string.Equals(_machine.Parameters[slot].Name, name, StringComparison.Ordinal)))
        {
            throw new ArgumentException($"Animator on '{Name}': {_machine} has no parameter {Describe(hash, name)}.", nameof(name));
        }

        var parameter = _machine.Parameters[slot];
        if (parameter.Kind != kind)
        {
            throw new ArgumentException($"Animator on '{Name}': parameter '{parameter.Name}' of {_machine} is {parameter.Kind}, not {kind}.", nameof(kind));
        }

        return slot;
    }

    private float Finite(float value, string name) => float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"Animator on '{Name}': float parameter '{name}' must be a finite number.");

    private static string Describe(int hash, string? name) => name is null
        ? $"with hash {hash}"
        : $"'{name}'";
}
