using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// Thins an aircraft that has left play out of sight: the model the rocket overtook would
/// otherwise hang still in the air where it stopped. The renderers shown under
/// <see cref="Model"/> dither out over <see cref="Seconds"/> of game time, then the model is
/// switched off. Nothing of the rules changes: the aircraft left play when it stopped.
/// </summary>
public sealed class LeavingFade : Component
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Material> _materials = [];
    private float _left = -1f;

    public SceneObject? Model { get; init; }

    public float Seconds { get; init; } = 0.6f;

    public bool IsFading => _left >= 0f;

    /// <summary>Starts thinning the model out; a second call while it fades changes nothing.</summary>
    public void Begin()
    {
        if (!IsFading && Model is not null)
        {
            _left = Seconds;
        }
    }

    // The materials get their opacity while the level loads, so that fading them later allocates nothing.
    protected override void OnStart()
    {
        if (Model is null)
        {
            return;
        }

        Model.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (renderer.Enabled)
            {
                renderer.Material.SetFloat(Material.OpacityId, 1f);
                _materials.Add(renderer.Material);
            }
        }
    }

    protected override void OnFrame()
    {
        if (!IsFading)
        {
            return;
        }

        _left -= Runtime.Time.DeltaTime;
        var opacity = Math.Clamp(_left / Seconds, 0f, 1f);
        foreach (var material in _materials)
        {
            material.SetFloat(Material.OpacityId, opacity);
        }

        if (_left <= 0f)
        {
            _left = -1f;
            Model!.SetActive(false);
        }
    }
}
