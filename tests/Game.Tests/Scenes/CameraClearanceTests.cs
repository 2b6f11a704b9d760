using System.Numerics;
using System.Text.Json;
using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Scenes;

/// <summary>
/// Every shipped level flown headless on a 540 x 960 screen, from the ready view to the result,
/// by the bot and by a player who never steers (their cameras follow different flights). Each
/// frame, every aircraft still in the air is held to two rules against the main camera:
/// no part of it (its centre less half its wingspan) comes nearer than <see cref="NearestGap"/>,
/// so it never cuts through the lens; and while its centre is within <see cref="NearDistance"/>,
/// where it spans nearly a third of the screen's width or more, the top of its wings stays below the
/// HUD band, the top <see cref="HudBand"/> of the screen where the coins and the level bar are.
/// The clouds of the level's scenery keep out of that band all the way. Frames behind the opaque
/// curtain of a camera cut show nothing of the world and are not held.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class CameraClearanceTests : ProcessStaticsTest
{
    private const float NearestGap = 6f;
    private const float NearDistance = 22f;
    private const float HudBand = 0.2f;
    private const int MaxFrames = 7_200;

    public static TheoryData<int, BalancePlayer> Flights()
    {
        var flights = new TheoryData<int, BalancePlayer>();
        for (var level = 1; level <= 5; level++)
        {
            flights.Add(level, BalancePlayer.Bot);
            flights.Add(level, BalancePlayer.NeverSteering);
        }

        return flights;
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void Aircraft_keep_clear_of_the_lens_and_neither_near_aircraft_nor_clouds_show_in_the_hud_band(int level, BalancePlayer player)
    {
        var faults = new List<string>();
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        var runtime = new Runtime(preferences, new Aerowatch.Engine.Diagnostics.Log());
        runtime.Random.Seed(1);
        GameScenes.Register(runtime, new ContentCatalog(ShippedContent.Folder));
        GameScenes.Start(runtime);
        var bot = LevelTrial.CreatePlayer(player, 1);
        var clouds = Clouds(level);
        var host = new HeadlessHost(runtime) { AfterFrame = r => { bot.AfterFrame(r); Check(r, faults); CheckClouds(r, clouds, faults); } };

        for (var frame = 0; frame < MaxFrames; frame++)
        {
            host.Step();
            if (runtime.FindFirst<LevelManager>()?.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost)
            {
                break;
            }
        }

        runtime.Quit();
        Assert.True(faults.Count == 0, $"{faults.Count} faults, the first and the last:{Environment.NewLine}{string.Join(Environment.NewLine, faults.Take(3).Concat(faults.TakeLast(2)))}");
    }

    private static List<BoundingBox> Clouds(int level)
    {
        var file = JsonSerializer.Deserialize<LevelFile>(File.ReadAllText(Path.Combine(ShippedContent.Folder, "levels", $"level-{level:00}.json")), LevelJson.Options)!;
        return [.. file.Scenery.Where(p => p.Skin == "Cloud").Select(p => BoundingBox.FromCenterSize(p.Position, p.Size))];
    }

    private static void CheckClouds(Runtime runtime, List<BoundingBox> clouds, List<string> faults)
    {
        if (runtime.Service<CameraRegistry>().Main is not { } camera || !LevelSystem.IsLevelLoad || Covered(runtime))
        {
            return;
        }

        var band = runtime.Input.ScreenHeight * (1f - HudBand);
        foreach (var cloud in clouds)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? cloud.Min.X : cloud.Max.X,
                    (corner & 2) == 0 ? cloud.Min.Y : cloud.Max.Y,
                    (corner & 4) == 0 ? cloud.Min.Z : cloud.Max.Z);
                var screen = camera.WorldToScreen(point);
                if (screen.Z > 0f && screen.X >= 0f && screen.X <= runtime.Input.ScreenWidth && screen.Y > band && screen.Y < runtime.Input.ScreenHeight)
                {
                    faults.Add($"Frame {runtime.Time.FrameCount}: the cloud at {cloud.Center} shows in the HUD band, seen from {camera.Transform.Position}.");
                    break;
                }
            }
        }
    }

    private static bool Covered(Runtime runtime) =>
        runtime.FindAll<UiGroup>(includeInactive: true).FirstOrDefault(g => g.Name == "Transition Curtain") is { Alpha: >= 0.999f };

    private static void Check(Runtime runtime, List<string> faults)
    {
        if (runtime.Service<CameraRegistry>().Main is not { } camera || !LevelSystem.IsLevelLoad || Covered(runtime))
        {
            return;
        }

        var frame = runtime.Time.FrameCount;
        foreach (var aircraft in runtime.FindAll<EnemyBehaviour>())
        {
            if (aircraft.Body is not { ActiveInHierarchy: true })
            {
                continue;
            }

            var position = aircraft.Transform.Position;
            var distance = Vector3.Distance(position, camera.Transform.Position);
            if (distance - (AircraftModel.Wingspan / 2f) < NearestGap)
            {
                faults.Add($"Frame {frame}: {aircraft.Name} at {position} is {distance:F1} from the camera at {camera.Transform.Position}.");
            }

            var screen = camera.WorldToScreen(position);
            if (distance >= NearDistance || screen.Z <= 0f)
            {
                continue;
            }

            // Half the wingspan as the screen shows it at that depth, in pixels.
            var height = runtime.Input.ScreenHeight;
            var halfSpan = AircraftModel.Wingspan / 2f / (screen.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)) * (height / 2f);
            var onScreen = screen.X + halfSpan > 0f && screen.X - halfSpan < runtime.Input.ScreenWidth && screen.Y - halfSpan < height;
            if (onScreen && screen.Y + halfSpan > height * (1f - HudBand))
            {
                faults.Add($"Frame {frame}: {aircraft.Name} at {position}, {distance:F1} from the camera, reaches {screen.Y + halfSpan:F0} px of {height}, into the HUD band, seen from {camera.Transform.Position}.");
            }
        }
    }
}
