namespace Aerowatch.Engine.Rendering;

/// <summary>
/// The enabled cameras of one runtime (<c>runtime.Service&lt;CameraRegistry&gt;()</c>) and
/// its main camera: of the enabled cameras marked <see cref="Camera.IsMain"/>, the one of
/// highest <see cref="Camera.Priority"/>, the earliest enabled among equals.
/// </summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _enabled = [];

    /// <summary>The enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Enabled => _enabled;

    /// <summary>The camera the game is seen through, or null when no main camera is enabled.</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < _enabled.Count; i++)
            {
                var camera = _enabled[i];
                if (camera.IsMain && (best is null || camera.Priority > best.Priority))
                {
                    best = camera;
                }
            }

            return best;
        }
    }

    internal void Add(Camera camera)
    {
        if (!_enabled.Contains(camera))
        {
            _enabled.Add(camera);
        }
    }

    internal void Remove(Camera camera) => _enabled.Remove(camera);
}
