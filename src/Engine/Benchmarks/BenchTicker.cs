using System.Collections;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>Runs one endless routine and one endless tween, the way panels and effects keep theirs alive.</summary>
internal sealed class BenchTicker : Component
{
    private static readonly WaitSeconds Pause = new(0.05f);

    public float Value;
    public int Ticks;

    protected internal override void OnStart()
    {
        StartRoutine(Tick());
        Runtime.Tweens.Float(0f, 1f, 0.5f, v => Value = v).WithTarget(this).WithLoops(-1);
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return Ticks % 2 == 0 ? null : Pause;
        }
    }
}
