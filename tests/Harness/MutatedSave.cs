using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Aerowatch.Testing;

/// <summary>
/// A preference file written as the store writes it, then damaged one way, with what a store
/// must read back from it: the values it must keep and the keys it must not hold. Made from a
/// seed, so that a failing case is given by its seed and its <see cref="Description"/>. Shared
/// by the engine's and the game's save properties.
/// </summary>
public sealed class MutatedSave
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Values that do not read, as they stand in a file.</summary>
    private static readonly string[] BadValues =
    [
        "{\"int\": 1e12}", "{\"int\": 12.5}", "{\"int\": \"3\"}", "{\"int\": 2147483648}", "{\"int\": -1e308}",
        "{\"int\": null}", "{\"float\": 1e99}", "{\"float\": 1e39}", "{\"float\": \"fast\"}", "{\"float\": [1]}",
        "{\"string\": 5}", "{\"string\": null}", "{\"string\": {\"a\": [1, {}]}}", "{\"bool\": true}", "{\"\": 1}",
        "3", "\"text\"", "null", "[]", "[{\"int\": 1}]", "{}", "{\"int\": 1, \"float\": 2}",
    ];

    /// <summary>Values at the edges of what reads, which must be kept as they are.</summary>
    private static readonly object[] ExtremeValues =
    [
        int.MaxValue, int.MinValue, 0, -1, float.MaxValue, -float.MaxValue, float.Epsilon, float.NaN,
        float.PositiveInfinity, float.NegativeInfinity, -0f, new string('w', 5000), "", "\u0001\u001f", "🚀 été \"q\" \\",
    ];

    private MutatedSave(byte[] bytes, string description)
    {
        Bytes = bytes;
        Description = description;
    }

    public enum Mutation
    {
        None,
        DropKeys,
        WrongTypes,
        ExtremeNumbers,
        Truncation,
        ByteFlips,
    }

    public byte[] Bytes { get; }

    /// <summary>The mutation and the file as text, for the failing case's message.</summary>
    public string Description { get; private set; }

    public Dictionary<string, object> MustKeep { get; } = new(StringComparer.Ordinal);

    public HashSet<string> MustNotHold { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Damages a file holding <paramref name="values"/> (int, float or string each) as
    /// <paramref name="seed"/> decides. Keys must differ in at least four bytes or in length, so
    /// that the three flipped bytes at most cannot turn a key into another.
    /// </summary>
    public static MutatedSave Make(int seed, IReadOnlyList<KeyValuePair<string, object>> values)
    {
        var random = new Random(seed);
        var mutation = (Mutation)random.Next(6);
        var bom = random.Next(4) == 0;
        var entries = new List<(string Key, string Text, object? Value)>();
        foreach (var (key, value) in values)
        {
            var roll = random.NextDouble();
            switch (mutation)
            {
                case Mutation.DropKeys when roll < 0.4:
                    entries.Add((key, "", null));
                    break;
                case Mutation.WrongTypes when roll < 0.5:
                    entries.Add((key, BadValues[random.Next(BadValues.Length)], null));
                    break;
                case Mutation.ExtremeNumbers when roll < 0.6:
                    var extreme = ExtremeValues[random.Next(ExtremeValues.Length)];
                    entries.Add((key, ValueText(extreme), extreme));
                    break;
                default:
                    entries.Add((key, ValueText(value), value));
                    break;
            }
        }

        var text = new StringBuilder("{\n  \"version\": 1,\n  \"values\": {\n");
        var written = new List<(string Key, object? Value, int End)>();
        var prefix = bom ? ByteOrderMark.Length : 0;
        foreach (var (key, entryText, value) in entries)
        {
            if (entryText.Length == 0)
            {
                continue;
            }

            if (written.Count > 0)
            {
                text.Append(",\n");
            }

            text.Append("    ").Append(JsonSerializer.Serialize(key)).Append(": ").Append(entryText);
            written.Add((key, value, prefix + Encoding.UTF8.GetByteCount(text.ToString())));
        }

        text.Append("\n  }\n}\n");
        var bytes = (bom ? ByteOrderMark : []).Concat(Encoding.UTF8.GetBytes(text.ToString())).ToArray();

        // Everything after the first damaged byte may be lost; everything wholly before it reads.
        var firstDamage = int.MaxValue;
        var detail = "";
        if (mutation == Mutation.Truncation)
        {
            firstDamage = random.Next(bytes.Length);
            bytes = bytes[..firstDamage];
            detail = $" at byte {firstDamage}";
        }
        else if (mutation == Mutation.ByteFlips)
        {
            var flips = random.Next(1, 4);
            for (var i = 0; i < flips; i++)
            {
                var at = random.Next(bytes.Length);
                bytes[at] ^= (byte)random.Next(1, 256);
                firstDamage = Math.Min(firstDamage, at);
                detail += $" {at}";
            }
        }

        var save = new MutatedSave(bytes, "");
        foreach (var (key, value, end) in written)
        {
            if (end > firstDamage)
            {
                // Damaged: a flip may even turn a bad value into one that reads.
                continue;
            }

            if (value is not null)
            {
                save.MustKeep[key] = value;
            }
            else
            {
                save.MustNotHold.Add(key);
            }
        }

        foreach (var (key, entryText, _) in entries)
        {
            if (entryText.Length == 0)
            {
                save.MustNotHold.Add(key);
            }
        }

        save.Description = $"seed {seed}: {mutation}{detail}{(bom ? ", with a byte-order mark" : "")}\n" +
            Encoding.UTF8.GetString(bytes);
        return save;
    }

    private static string ValueText(object value) => value switch
    {
        int number => $"{{\"int\": {number.ToString(CultureInfo.InvariantCulture)}}}",
        float number when float.IsNaN(number) => "{\"float\": \"NaN\"}",
        float number when float.IsPositiveInfinity(number) => "{\"float\": \"Infinity\"}",
        float number when float.IsNegativeInfinity(number) => "{\"float\": \"-Infinity\"}",
        float number => $"{{\"float\": {number.ToString("R", CultureInfo.InvariantCulture)}}}",
        string text => $"{{\"string\": {JsonSerializer.Serialize(text)}}}",
        _ => throw new ArgumentException($"A preference holds an int, a float or a string, not {value.GetType().Name}.", nameof(value)),
    };
}
