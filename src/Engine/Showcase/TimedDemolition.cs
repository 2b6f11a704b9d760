using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Showcase;

/// <summary>Breaks a fragmentable body <see cref="Delay"/> scaled seconds after its first frame and sets a bomb off among the pieces.</summary>
internal sealed class TimedDemolition : Component
{
    public FragmentableBody? Body;
    public Bomb? Bomb;
    public float Delay = 0.5f;

    private float _elapsed;

    protected internal override void OnFrame()
    {
        if (Body is null || Body.IsDemolished)
        {
            return;
        }

        _elapsed += Runtime.Time.DeltaTime;
        if (_elapsed >= Delay)
        {
            Body.Demolish();
            Bomb?.Explode();
        }
    }
}
