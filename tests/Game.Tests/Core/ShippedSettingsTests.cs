/*
 * Loads each shipped settings file from the real content folder and compares it both with literal
 * numbers and with a new object of its class. A changed value therefore has to be changed in the
 * file, in the class default and in the literals here.
 */
using System.Numerics;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Core;

/// <summary>The settings files the game ships hold the values a new asset gets, and read cleanly.</summary>
public sealed class ShippedSettingsTests
{
    private readonly CapturingLogSink _messages = new();
    private readonly Log _log = new();
    private readonly ContentCatalog _content = new(ShippedContent.Folder);

    public ShippedSettingsTests() => _log.AddSink(_messages);

    [Fact]
    public void Player_game_settings_hold_the_sequence_delays_and_reward_and_turn_generated_levels_on()
    {
        var settings = SettingsLoader.Load<PlayerGameSettings>(_content, PlayerGameSettings.ContentName, _log);

        // A missing or refused file also yields the defaults, which could pass the comparisons
        // below. The empty log rules that out.
        Assert.Empty(_messages.Entries);
        Assert.Equal(
            (1f, 1f, 0.5f, 3f, 2f, 5),
            (settings.WinLevelDelay, settings.LoseLevelDelay, settings.StartMoveDelay, settings.WinLevelFirstDelay, settings.LoseLevelFirstDelay, settings.EnemyReward));
        Assert.True(settings.GeneratedLevelsAfterHandMade);
        // The flag is set on the expected object, so its class default plays no part; the
        // remaining public members must equal their defaults.
        Assert.Equivalent(new PlayerGameSettings { GeneratedLevelsAfterHandMade = true }, settings);
    }

    [Fact]
    public void Player_move_settings_hold_speed_turn_factor_and_side_offset()
    {
        var settings = SettingsLoader.Load<PlayerMoveSettings>(_content, PlayerMoveSettings.ContentName, _log);

        Assert.Empty(_messages.Entries);
        Assert.Equal((5f, 0.01f, 2f), (settings.MoveSpeed, settings.TurnMultiplier, settings.SideOffset));
        // Equivalent compares the public members, so one added to the class later is covered even
        // though the tuple above does not name it.
        Assert.Equivalent(new PlayerMoveSettings(), settings);
    }

    [Fact]
    public void Camera_width_settings_hold_the_reference_screen_and_field_of_view()
    {
        var settings = SettingsLoader.Load<CameraWidthSettings>(_content, CameraWidthSettings.ContentName, _log);

        Assert.Empty(_messages.Entries);
        Assert.Equal((new Vector2(720, 900), 0f, 60f, true), (settings.DefaultResolution, settings.WidthOrHeight, settings.DefaultFov, settings.IsUpdate));
        Assert.Equivalent(new CameraWidthSettings(), settings);
    }

    /// <summary>The repository's content folder, found upwards from the test's output folder.</summary>
}
