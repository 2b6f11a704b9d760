/*
 * Measures that advancing running tweens allocates nothing on the managed heap. It sets up endless
 * tweens of several kinds, lets them warm up, and compares the thread's allocation counter before
 * and after 300 frames.
 */
using System.Numerics;
using Aerowatch.Engine.Tests.Fixtures;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

[Collection(AllocationCollection.Name)]
public class TweenAllocationTests
{
    [Fact]
    public void Two_hundred_running_tweens_advance_without_allocating()
    {
        var f = new TweenFixture();
        var transform = f.Child.Transform;
        var value = 0f;
        var count = 0;
        var calls = 0;
        // Each pass starts five: four tweens and a sequence, whose steps are not counted
        // separately. That makes 40 × 5 = 200.
        for (var i = 0; i < 40; i++)
        {
            f.Tweens.Float(() => value, v => value = v, 1f, 0.5f + (i * 0.01f)).WithLoops(-1).WhenUpdated(() => calls++);
            f.Tweens.Int(0, 100, 0.7f, v => count = v).WithLoops(-1).InRealTime();
            transform.MoveLocalTo(new Vector3(i, 1f, 0f), 0.9f).WithLoops(-1).WithEasing(Easing.Linear);
            transform.PunchScale(Vector3.One, 0.3f, 5, 0.5f).WithLoops(-1);
            f.Tweens.Sequence()
                .Then(f.Tweens.Float(() => value, v => value = v, 0f, 0.2f))
                .Alongside(f.Tweens.Vector2(() => Vector2.Zero, _ => { }, Vector2.One, 0.3f))
                .ThenWait(0.1f)
                .ThenCall(() => calls++)
                .WithLoops(-1);
        }

        // Two seconds are longer than the longest cycle of 0.9 s, so each tween has looped before
        // measuring starts and first-time allocations stay out of the count.
        f.Step(120, 1f / 60f);
        Assert.Equal(200, f.Tweens.PlayingCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(300, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Errors builds a new list, so it is read only after the measurement.
        Assert.Empty(f.Errors);
    }
}
