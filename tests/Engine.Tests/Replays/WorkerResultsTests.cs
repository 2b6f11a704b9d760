/*
 * Checks that background work is taken up at the same poll in a replay as in the recording,
 * however fast the work itself runs. Poll steps a world and asks its WorkerResults once per frame,
 * returning the number of the poll that said yes. Creating a ReplayPlayer on a world's runtime is
 * enough to put its polls under the replay; the tests do the stepping themselves.
 */
using Aerowatch.Engine.Replays;
using Aerowatch.Engine.Tests.Fixtures;

namespace Aerowatch.Engine.Tests.Replays;

public sealed class WorkerResultsTests
{
    [Fact]
    public void A_replay_takes_work_up_at_the_poll_the_recording_did_whether_it_is_done_sooner_or_later()
    {
        var recorded = new TestWorld();
        var recorder = ReplayRecorder.Start(recorded.Runtime, []);
        var late = new TaskCompletionSource();
        // Polls 1 to 5 find the task unfinished, it is completed after the fifth, and the sixth
        // takes it up.
        var polls = Poll(recorded, "late", late.Task, completeAfter: 5, late);
        var replay = recorder.Finish([]);
        Assert.Equal(6, polls);

        // Done before the first poll: still not taken up before the sixth.
        var early = new TestWorld();
        _ = new ReplayPlayer(early.Runtime, replay);
        Assert.Equal(6, Poll(early, "late", Task.CompletedTask, completeAfter: 0, null));

        // Not done at the sixth poll: the replay waits for it there.
        var slow = new TestWorld();
        _ = new ReplayPlayer(slow.Runtime, replay);
        var work = Task.Run(() => Thread.Sleep(100));
        // The source is null and the limit out of reach, so only the sleeping task can finish the
        // work. Returning 6 with the work completed means the sixth poll blocked until it was
        // done.
        Assert.Equal(6, Poll(slow, "late", work, completeAfter: int.MaxValue, null));
        Assert.True(work.IsCompleted);
    }

    [Fact]
    public void Work_the_recording_never_took_up_is_never_taken_up_in_the_replay_and_outside_them_a_poll_is_a_look()
    {
        var recorded = new TestWorld();
        var replay = ReplayRecorder.Start(recorded.Runtime, []).Finish([]);
        var replayed = new TestWorld();
        _ = new ReplayPlayer(replayed.Runtime, replay);
        var results = replayed.Runtime.Service<WorkerResults>();

        // The task is already complete, so the refusal comes from the replay having no entry for
        // this key.
        Assert.False(results.IsDone("never", Task.CompletedTask));
        Assert.True(new TestWorld().Runtime.Service<WorkerResults>().IsDone("never", Task.CompletedTask));
    }

    /// <summary>Polls once a frame until taken up (completing <paramref name="source"/> after that many polls); returns the polls.</summary>
    private static int Poll(TestWorld world, string key, Task work, int completeAfter, TaskCompletionSource? source)
    {
        var results = world.Runtime.Service<WorkerResults>();
        for (var poll = 1; poll <= 50; poll++)
        {
            world.Step();
            if (results.IsDone(key, work))
            {
                return poll;
            }

            if (poll == completeAfter)
            {
                source?.SetResult();
            }
        }

        // Giving up after 50 polls turns work that is never taken up into a failed count and not
        // an endless loop.
        return -1;
    }
}
