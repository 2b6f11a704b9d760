using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>A provider of scene-object templates, for the default generation manager.</summary>
public abstract class SceneObjectProvider : Provider<SceneObjectProvider, SceneObjectProvider.SceneObjectSelector, SceneObject>
{
    /// <summary>The choosing rule of a scene-object provider.</summary>
    [Serializable]
    public abstract class SceneObjectSelector : Selector<SceneObjectProvider, SceneObject, SceneObject>;
}
