using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The base of a component with one instance reached from anywhere through <see cref="Instance"/>:
/// the first instance of <typeparamref name="T"/> that wakes is registered, becomes a top-level
/// object and survives scene unloads; instances that wake later stay in their scenes unregistered.
/// Once the application quits or any instance of T is destroyed, lookups no longer search.
/// Derived classes that override a hook call the base hook.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static bool shuttingDown;

    static SceneSingleton() => ProcessStatics.Register(static () =>
    {
        s_Singleton_ = null;
        shuttingDown = false;
    });

    /// <summary>
    /// The registered instance; while none is registered (and lookups still search), the first
    /// <typeparamref name="T"/> among the loaded objects of the run in progress
    /// (<see cref="ProcessStatics.Run"/>), which is then registered. Null when there is none.
    /// </summary>
    public static T? Instance => ProcessStatics.Run is { } run ? InstanceIn(run) : EmbeddedSceneSingleton<T>.S_Instance_;

    private static EmbeddedSceneSingleton<T>? s_Singleton_ { get; set; }

    /// <summary>
    /// The registered instance; while none is registered (and lookups still search), the first
    /// <typeparamref name="T"/> among the runtime's loaded objects, which is then registered.
    /// Null when there is none; a later call searches again. Components ask their own runtime,
    /// which holds even where no run has started, as in a runtime built by hand.
    /// </summary>
    public static T? InstanceIn(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (s_Singleton_ is null && !shuttingDown)
        {
            Init(runtime);
        }

        return EmbeddedSceneSingleton<T>.S_Instance_;
    }

    protected override void OnCreate()
    {
        s_Singleton_ ??= new EmbeddedSceneSingleton<T>((T)this);
    }

    protected override void OnApplicationQuit() => shuttingDown = true;

    protected override void OnDestroyed() => shuttingDown = true;

    private static void Init(Runtime runtime)
    {
        if (runtime.FindFirst<T>() is { } found)
        {
            s_Singleton_ = new EmbeddedSceneSingleton<T>(found);
        }
    }
}
