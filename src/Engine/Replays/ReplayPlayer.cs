using Aerowatch.Engine.Hosting;

namespace Aerowatch.Engine.Replays;

/// <summary>
/// Plays a <see cref="Replay"/> into a runtime that was made on its starting save and has run no
/// frame: the random generator's state is put back at once, and then before each frame the
/// recorded input reports of that frame are made again and its recorded time step handed out.
/// Work on workers is taken up at the polls the recording took it up. A host (the headless
/// one through <see cref="RunHeadless"/>, or a window) runs the frames.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly Runtime _runtime;
    private readonly Replay _replay;
    private int _nextEvent;
    private int _stepRun;
    private int _usedOfRun;

    public ReplayPlayer(Runtime runtime, Replay replay)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(replay);
        if (runtime.Time.FrameCount != 0)
        {
            throw new InvalidOperationException($"A replay plays from the first frame; this runtime has run {runtime.Time.FrameCount}.");
        }

        _runtime = runtime;
        _replay = replay;
        runtime.Random.State = replay.Random;
        runtime.Service<WorkerResults>().BeginReplay(replay.TakeUps);
    }

    /// <summary>Frames played so far.</summary>
    public int Frames { get; private set; }

    public bool IsFinished => Frames >= _replay.Frames;

    /// <summary>The time step of the frame <see cref="FeedNextFrame"/> hands out next; 0 once finished.</summary>
    public float NextStep => IsFinished ? 0f : _replay.Steps[_stepRun].Seconds;

    /// <summary>Makes the next frame's input reports and returns its time step, for the host to run the frame with.</summary>
    public float FeedNextFrame()
    {
        if (IsFinished)
        {
            throw new InvalidOperationException($"The replay has played all its {_replay.Frames} frames.");
        }

        Frames++;
        var frame = _runtime.Time.FrameCount + 1;
        var events = _replay.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Frame <= frame)
        {
            events[_nextEvent++].ApplyTo(_runtime);
        }

        var seconds = _replay.Steps[_stepRun].Seconds;
        if (++_usedOfRun == _replay.Steps[_stepRun].Count)
        {
            _stepRun++;
            _usedOfRun = 0;
        }

        return seconds;
    }

    /// <summary>
    /// Plays every frame on <paramref name="host"/> as fast as it goes, or until the runtime is
    /// asked to quit. A fault that escapes a frame is handled as a window handles it (logged,
    /// counted, the run goes on, and a long run of faulty frames quits it), so a recorded window run
    /// with faulty frames plays on, or ends, as it did.
    /// Returns the frames played.
    /// </summary>
    public int RunHeadless(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var faults = new HostFaults(_runtime.Log);
        while (!IsFinished && !_runtime.QuitRequested && !faults.ShouldEnd)
        {
            var seconds = FeedNextFrame();
            try
            {
                host.Step(1, seconds);
            }
            catch (Exception e)
            {
                faults.Report("the runtime's frame", _runtime.Time.FrameCount, e);
            }

            faults.EndFrame();
        }

        if (faults.ShouldEnd)
        {
            // Where a window ends such a run in order, so the replay ends as its recording did.
            _runtime.Log.Error($"{faults.FaultyFramesInARow} frames in a row failed; the run ends in order.");
            _runtime.Quit();
        }

        faults.ReportCounts();
        _runtime.Service<WorkerResults>().Stop();
        return Frames;
    }

    /// <summary>Ends the replay's hold on the runtime's worker results, after a window has played it.</summary>
    public void Stop() => _runtime.Service<WorkerResults>().Stop();
}
