using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Destruction;

/// <summary>Moves a fragment pool's live pieces once per frame, on the pool's own object.</summary>
internal sealed class FragmentSimulator(FragmentPool pool) : Component
{
    protected internal override void OnFrame() => pool.Step(Runtime.Time.DeltaTime);
}
