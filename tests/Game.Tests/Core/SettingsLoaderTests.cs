/*
 * Checks how SettingsLoader turns a JSON file into a settings object and what it reports when it
 * cannot. Each test hands JSON text to the Load helper, which writes it into a temporary content
 * folder and runs the loader on it; the test then compares the fields with the messages caught by
 * the log sink. There are three kinds of trouble: an unknown field gives a warning and the rest
 * applies, a bad value or file gives one error and leaves the defaults, and a class with an
 * unsupported field type throws.
 */
using System.Numerics;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Examples;

namespace Aerowatch.Game.Tests.Core;

/// <summary>Settings files in a temporary content folder: what a good file sets, and what a bad one reports and keeps.</summary>
public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// One relative name serves all cases, so messages can be searched for it in quotes. Inside
    /// this class File means this constant, not System.IO.File.
    /// </summary>
    private const string File = "settings/test.json";

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();

    /// <summary>
    /// The sink is attached before any load, so an empty message list covers the whole of it.
    /// </summary>
    public SettingsLoaderTests() => _log.AddSink(_messages);

    [Fact]
    public void A_file_sets_the_fields_it_names_and_the_others_keep_their_defaults()
    {
        var settings = Load<PlayerMoveSettings>("""{ "moveSpeed": 7.5, "sideOffset": 1.5 }""");

        Assert.Equal(7.5f, settings.MoveSpeed);
        Assert.Equal(1.5f, settings.SideOffset);
        Assert.Equal(0.01f, settings.TurnMultiplier);
        Assert.Empty(_messages.Entries);
    }

    [Fact]
    public void Every_kind_of_field_is_read()
    {
        // With y written before x, the members must be matched by name and not by position. The
        // exponent form 1e2 is read as 100.
        var camera = Load<CameraWidthSettings>("""{ "defaultResolution": { "y": 1920, "x": 1080 }, "isUpdate": false, "defaultFov": 1e2 }""");
        var player = Load<PlayerGameSettings>("""{ "enemyReward": 12 }""");
        var example = Load<GameSettingsExample>("""{ "speed": { "x": 1, "y": 0, "z": -2.5 } }""");

        Assert.Equal(new Vector2(1080, 1920), camera.DefaultResolution);
        Assert.False(camera.IsUpdate);
        Assert.Equal(100f, camera.DefaultFov);
        Assert.Equal(12, player.EnemyReward);
        Assert.Equal(new Vector3(1, 0, -2.5f), example.Speed);
        // Loading alone leaves this property null; it is filled when a provider wakes with the
        // asset.
        Assert.Null(example.SettingsProperty);
        Assert.Empty(_messages.Entries);
    }

    [Fact]
    public void An_unknown_field_is_a_warning_naming_the_file_and_the_field_and_the_rest_applies()
    {
        // Field names are case-sensitive: "MoveSpeed" does not match moveSpeed, so the 9 is
        // dropped and the speed stays 5, while turnMultiplier still becomes 0.5.
        var settings = Load<PlayerMoveSettings>("""{ "MoveSpeed": 9, "turnMultiplier": 0.5 }""");

        Assert.Equal(0.5f, settings.TurnMultiplier);
        Assert.Equal(5f, settings.MoveSpeed);
        var warning = Assert.Single(_messages.Messages(LogLevel.Warning));
        Assert.Contains($"'{File}'", warning, StringComparison.Ordinal);
        Assert.Contains("no field 'MoveSpeed'", warning, StringComparison.Ordinal);
        Assert.Contains("moveSpeed, turnMultiplier, sideOffset", warning, StringComparison.Ordinal);
        Assert.Empty(_messages.Messages(LogLevel.Error));
    }

    // (file, the field and the expectation the error names)
    [Theory]
    [InlineData("""{ "turnMultiplier": 3, "moveSpeed": "fast" }""", "$.moveSpeed", "'moveSpeed' of PlayerMoveSettings expects a finite number, found the text \"fast\"")]
    [InlineData("""{ "turnMultiplier": 3, "moveSpeed": null }""", "$.moveSpeed", "expects a finite number, found null")]
    [InlineData("""{ "turnMultiplier": 3, "moveSpeed": 1e39 }""", "$.moveSpeed", "expects a finite number, found the number 1e39")]
    [InlineData("""{ "turnMultiplier": 3, "sideOffset": -1e400 }""", "$.sideOffset", "expects a finite number")]
    [InlineData("""{ "turnMultiplier": 3, "sideOffset": [2] }""", "$.sideOffset", "expects a finite number, found a list")]
    [InlineData("""{ "turnMultiplier": 3, "sideOffset": true }""", "$.sideOffset", "found the value true")]
    public void A_value_of_the_wrong_type_is_an_error_and_the_asset_keeps_every_default(string json, string path, string expected)
    {
        // The number 1e39 fits a double but exceeds the largest float, about 3.4e38, and -1e400
        // exceeds both, so neither may slip through as infinity.
        var settings = Load<PlayerMoveSettings>(json);

        // Each file sets turnMultiplier to a valid 3 ahead of the bad field. Finding 0.01 here
        // shows that values read before the error are discarded too.
        AssertDefaults(settings);
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains($"'{File}'", error, StringComparison.Ordinal);
        Assert.Contains($"at {path}", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "enemyReward": 2.5 }""", "'enemyReward' of PlayerGameSettings expects a whole number, found the number 2.5")]
    [InlineData("""{ "enemyReward": 3000000000 }""", "expects a whole number")]
    public void A_whole_number_field_refuses_fractions_and_numbers_out_of_range(string json, string expected)
    {
        // The value 3000000000 is whole but above the int maximum of 2147483647, so it is refused
        // and not wrapped. The reward stays at its default of 5.
        var settings = Load<PlayerGameSettings>(json);

        Assert.Equal(5, settings.EnemyReward);
        Assert.Contains(expected, Assert.Single(_messages.Messages(LogLevel.Error)), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("""{ "defaultResolution": [720, 900] }""")]
    [InlineData("""{ "defaultResolution": { "x": 720 } }""")]
    [InlineData("""{ "defaultResolution": { "x": 720, "y": 900, "z": 1 } }""")]
    [InlineData("""{ "defaultResolution": { "x": 720, "y": "900" } }""")]
    [InlineData("""{ "isUpdate": "yes" }""")]
    [InlineData("""{ "isUpdate": 1 }""")]
    public void Vectors_and_flags_take_only_their_own_shape(string json)
    {
        // A vector must be an object with exactly x and y, both numbers, so a list, a missing y,
        // an extra z and a quoted number all fail. A flag must be true or false; text and 1 are
        // refused.
        var settings = Load<CameraWidthSettings>(json);

        Assert.Equal(new Vector2(720, 900), settings.DefaultResolution);
        Assert.True(settings.IsUpdate);
        Assert.Single(_messages.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("{ \"moveSpeed\": 7,", "line 1")]
    [InlineData("[1, 2]", "one object of the fields of PlayerMoveSettings")]
    [InlineData("{ \"moveSpeed\": 7, \"moveSpeed\": 8 }", "moveSpeed")]
    public void A_missing_or_malformed_file_is_an_error_and_the_asset_keeps_its_defaults(string? json, string expected)
    {
        // Null means no file is written. The other cases are text that breaks off, valid JSON that
        // is not an object, and a repeated field, where neither 7 nor 8 may win.
        var settings = Load<PlayerMoveSettings>(json);

        AssertDefaults(settings);
        var error = Assert.Single(_messages.Messages(LogLevel.Error));
        Assert.Contains($"'{File}'", error, StringComparison.Ordinal);
        Assert.Contains(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void An_asset_class_with_a_field_files_cannot_hold_is_refused()
    {
        // The file names no field at all, so the refusal comes from the class itself. It is thrown
        // and not logged, unlike faults in a file.
        var fault = Assert.Throws<NotSupportedException>(() => Load<UnreadableSettings>("{}"));

        Assert.Contains("UnreadableSettings.Curve", fault.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _folder.Dispose();

    private static void AssertDefaults(PlayerMoveSettings settings) =>
        Assert.Equal((5f, 0.01f, 2f), (settings.MoveSpeed, settings.TurnMultiplier, settings.SideOffset));

    private T Load<T>(string? json) where T : class, new()
    {
        // The folder is created even when json is null, so that case tests a missing file and not
        // a missing content folder.
        Directory.CreateDirectory(_folder.PathOf("content"));
        if (json is not null)
        {
            _folder.Write("content/" + File, json);
        }

        return Tarvic.Core.SettingsLoader.Load<T>(new ContentCatalog(_folder.PathOf("content")), File, _log);
    }

    private sealed class UnreadableSettings
    {
        /// <summary>
        /// A float is a kind the loader reads, so the refusal has to come from Curve, which the
        /// message names.
        /// </summary>
        public float Speed = 1f;
        public double[] Curve = [];
    }
}
