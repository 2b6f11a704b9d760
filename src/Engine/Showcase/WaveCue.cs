using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Showcase;

/// <summary>Sets the wave trigger of the animator on its object once after <see cref="FirstDelay"/> seconds, then every <see cref="Interval"/> seconds.</summary>
internal sealed class WaveCue : Component
{
    private static readonly int WaveId = Animator.HashOf(ShowcaseScene.WaveTrigger);

    public float FirstDelay = 0.5f;
    public float Interval = 4f;

    private Animator? _animator;
    private float _untilWave;

    protected internal override void OnEnable()
    {
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"The wave cue on '{Name}' needs an animator on the same object.");
        _untilWave = FirstDelay;
    }

    protected internal override void OnFrame()
    {
        _untilWave -= Runtime.Time.DeltaTime;
        if (_untilWave <= 0f)
        {
            _untilWave += Interval;
            _animator!.SetTrigger(WaveId);
        }
    }
}
