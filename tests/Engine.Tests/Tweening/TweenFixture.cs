using Aerowatch.Engine.Diagnostics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Tweening;

namespace Aerowatch.Engine.Tests.Tweening;

/// <summary>
/// A headless runtime with a live scene holding a parent object and its child, stepped by a
/// fixed frame of a quarter second (exact in binary, so expected values are exact too).
/// </summary>
internal sealed class TweenFixture
{
    public const float Frame = 0.25f;

    public TweenFixture()
    {
        var log = new Log();
        log.AddSink(Sink);
        Runtime = new Runtime(new MemoryPreferenceStore(), log);
        Runtime.Scenes.Register(0, "Tweens", scene =>
        {
            Parent = scene.CreateObject("Parent");
            Child = new SceneObject("Child", Parent.Transform);
            Marker = Child.AddComponent<MarkerComponent>();
        });
        Runtime.Scenes.LoadAsync("Tweens");
        Runtime.RunFrame(Frame);
    }

    public Runtime Runtime { get; }

    public CapturingLogSink Sink { get; } = new();

    public TweenRunner Tweens => Runtime.Tweens;

    public SceneObject Parent { get; private set; } = null!;

    public SceneObject Child { get; private set; } = null!;

    public MarkerComponent Marker { get; private set; } = null!;

    public List<string> Errors => [.. Sink.Messages(LogLevel.Error)];

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> real seconds each.</summary>
    public void Step(int frames = 1, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }

    /// <summary>A component with no behaviour, to serve as a tween target.</summary>
    public sealed class MarkerComponent : Component;
}
