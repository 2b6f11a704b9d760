using System.Diagnostics;
using Aerowatch.Engine;
using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Content;
using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Hosting;
using Aerowatch.Engine.Storage;

namespace Tarvic.Audio;

/// <summary>
/// The main thread's audio work in a level: the game's sounds (rendered on workers) taken into a
/// mixer, and level 1 played by the bot from its launch to its result screen, each frame's
/// output calls (plays, loop starts, stops and level changes, pauses) and the mixer's tick timed.
/// The output is the recording stand-in, so the figure is the game's and the mixer's share,
/// without a device's driver.
/// </summary>
public static class AudioBench
{
    /// <summary>Frames after the result: the jingle and the last coins' chimes.</summary>
    private const int FramesAfterResult = 180;

    public static AudioFigures InLevel(ContentCatalog content)
    {
        ArgumentNullException.ThrowIfNull(content);
        // Rendered afresh: the bank of this process may have its sounds already.
        var renderStart = Stopwatch.GetTimestamp();
        GameSounds.RenderAll();
        var renderMs = Stopwatch.GetElapsedTime(renderStart).TotalMilliseconds;
        GameSoundBank.WaitUntilRendered();
        var registerMs = RegisterMilliseconds();

        // The first level warms the code up; the second is measured.
        Play(content);
        var (samples, plays) = Play(content);
        Array.Sort(samples);
        return new AudioFigures(
            MeanMicroseconds: Math.Round(samples.Average(), 2),
            P99Microseconds: Math.Round(samples[Math.Min(samples.Length - 1, (int)(samples.Length * 0.99))], 2),
            MaxMicroseconds: Math.Round(samples[^1], 2),
            Frames: samples.Length,
            Plays: plays,
            RenderMilliseconds: Math.Round(renderMs, 1),
            RegisterMilliseconds: Math.Round(registerMs, 2));
    }

    /// <summary>What taking the rendered sounds into a fresh mixer costs the main thread.</summary>
    private static double RegisterMilliseconds()
    {
        var mixer = AudioMixer.Of(new Runtime(new MemoryPreferenceStore(), new Log()));
        var start = Stopwatch.GetTimestamp();
        GameSoundBank.TryRegister(mixer);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static (double[] Samples, int Plays) Play(ContentCatalog content)
    {
        var host = new HeadlessHost(new Runtime(new MemoryPreferenceStore(), new Log()));
        var runtime = host.Runtime;
        var recorder = new SoundRecorder(runtime.Time);
        var output = new MeteredOutput(recorder);
        var mixer = AudioMixer.Of(runtime);
        mixer.Attach(output);
        GameBench.StartLevelInPlay(host, content);
        var levels = runtime.FindFirst<LevelManager>()!;
        var bot = new AutoPlayer(seed: 0);
        var samples = new List<double>(4096);
        var left = FramesAfterResult;
        var ended = false;
        output.TakeTicks();
        while (left > 0 && samples.Count < 60 * 60)
        {
            runtime.RunFrame(HeadlessHost.DefaultFrameTime);
            bot.AfterFrame(runtime);
            var tickStart = Stopwatch.GetTimestamp();
            mixer.Tick();
            var ticks = Stopwatch.GetTimestamp() - tickStart + output.TakeTicks();
            samples.Add(ticks * 1_000_000d / Stopwatch.Frequency);
            ended |= levels.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;
            left -= ended ? 1 : 0;
        }

        return ([.. samples], recorder.PlayCount);
    }
}
