using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// The registration of the one instance of <typeparamref name="T"/>. The first creator is
/// registered, moved to the top level of its scene and kept across scene unloads; a later
/// creator destroys its own scene object. A component can use it directly, creating one
/// every time it wakes, instead of deriving from <see cref="SceneSingleton{T}"/>.
/// </summary>
public sealed class EmbeddedSceneSingleton<T> where T : Component
{
    static EmbeddedSceneSingleton() => ProcessStatics.Register(static () => S_Instance_ = null);

    public EmbeddedSceneSingleton(T creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        if (S_Instance_ is null)
        {
            S_Instance_ = creator;
            creator.Transform.DetachFromParent();
            creator.SceneObject.KeepAcrossUnloads();
        }
        else if (S_Instance_ != creator)
        {
            creator.SceneObject.Destroy();
        }
    }

    /// <summary>The registered instance of <typeparamref name="T"/>; process-wide, one per type.</summary>
    public static T? S_Instance_ { get; private set; }

    public T? _Instance => S_Instance_;
}
