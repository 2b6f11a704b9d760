using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

/// <summary>
/// A headless world with a live scene holding a parent object and its child, stepped by a
/// fixed frame of a quarter second (exact in binary, so expected values are exact too).
/// </summary>
internal sealed class TweenFixture
{
    public const float Frame = 0.25f;

    private readonly HeadlessWorld _world = new();

    public TweenFixture()
    {
        _world.Host.FrameTime = Frame;
        _world.Load(_world.Register(new SceneDefinition(0, "Tweens", scene =>
        {
            Parent = scene.CreateObject("Parent");
            Child = new SceneObject("Child", Parent.Transform);
            Marker = Child.AddComponent<MarkerComponent>();
        })));
    }

    public Runtime Runtime => _world.Runtime;

    public CapturingLogSink Sink => _world.LogSink;

    public TweenRunner Tweens => Runtime.Tweens;

    public SceneObject Parent { get; private set; } = null!;

    public SceneObject Child { get; private set; } = null!;

    public MarkerComponent Marker { get; private set; } = null!;

    public List<string> Errors => [.. _world.Errors];

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> real seconds each.</summary>
    public void Step(int frames = 1, float seconds = Frame) => _world.Step(frames, seconds);

    /// <summary>A component with no behaviour, to serve as a tween target.</summary>
    public sealed class MarkerComponent : Component;
}
