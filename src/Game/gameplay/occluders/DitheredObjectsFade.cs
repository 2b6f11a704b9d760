using System.Diagnostics.CodeAnalysis;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.GameplayComponents;

/// <summary>
/// Keeps the scenery from hiding the player. On every physics step it casts a ray from its own
/// place (the viewpoint, normally the camera) through <see cref="PlayerTransform"/> to twice the
/// player's distance, so objects just behind the player fade too, and dithers the materials of
/// every collider hit down to <see cref="minimalOpacity"/> through their "_Opacity"; materials
/// no longer hit fade back to opaque. It fades the renderers' own material instances, so
/// objects that share a material fade independently.
/// </summary>
public sealed partial class DitheredObjectsFade : Component
{
    /// <summary>Which renderers of a hit collider fade.</summary>
    public enum MeshDetectionType
    {
        /// <summary>Every mesh renderer on the collider's own object.</summary>
        UseAllMeshRenderers = 0,

        /// <summary>Every mesh renderer on the collider's object and all its descendants.</summary>
        UseAllMeshRenderersAlsoInChildren = 1,

        /// <summary>The one on the collider's object, else the nearest on its ancestors, else the first among its descendants.</summary>
        UseOneMeshRenderer = 2,
    }

    /// <summary>Which renderers of a hit collider fade.</summary>
    public MeshDetectionType meshDetectionType = MeshDetectionType.UseOneMeshRenderer;

    /// <summary>For a hit without mesh renderers, fade its skinned mesh renderers (found by the same rule).</summary>
    public bool allowSkinnedMeshRenderes;

    /// <summary>Also cast from the player back to the viewpoint, finding colliders that contain either end.</summary>
    public bool detectFromInsideCollider;

    /// <summary>Layers whose colliders count as occluders; leave out the player's own.</summary>
    public int layerMask = PhysicsWorld.AllLayers;

    /// <summary>Nominal seconds of one full fade, in scaled game time.</summary>
    public double time = 1.0;

    /// <summary>The opacity of a faded material, from 0 to 1.</summary>
    public float minimalOpacity = 0.1f;

    private Transform? playerTransform;
    private readonly List<Material> fadedOut = new(PreparedFades);
    private float rayDistance = 10f;

    // Room for the hits and materials of a typical scan, so that the first occluder allocates nothing.
    private readonly List<RayHit> _hits = new(2 * PreparedFades);
    private readonly List<Material> _current = new(PreparedFades);
    private readonly List<Material> _fadingIn = new(PreparedFades);
    private readonly List<MeshRenderer> _meshRenderers = new(PreparedFades);
    private readonly List<SkinnedMeshRenderer> _skinnedRenderers = new(PreparedFades);
    private bool _faultReported;

    /// <summary>The node occluders must not hide; a change holds from the next physics step on, and running fades go on.</summary>
    public Transform? PlayerTransform
    {
        get => playerTransform;
        set => playerTransform = value ?? throw new ArgumentNullException(nameof(value), $"The occluder fade on '{Name}' needs a node to keep in view.");
    }

    /// <summary>The change of opacity per fade step: coarse for fades of 0.1 s or less.</summary>
    public float Step => time > 0.1f ? 0.01f : 0.09f;

    /// <summary>The materials faded out or fading out, in the order they first occluded.</summary>
    public IReadOnlyList<Material> FadedOut => fadedOut;

    /// <summary>The length of the last scan's rays: twice the player's distance.</summary>
    public float RayDistance => rayDistance;

    protected override void OnEnable()
    {
        _faultReported = false;
        PrepareFades();
    }

    protected override void OnPhysicsStep()
    {
        if (!CanScan(out var player))
        {
            return;
        }

        var viewpoint = Transform.Position;
        var target = player.Position;
        var towardsPlayer = target - viewpoint;
        rayDistance = 2f * towardsPlayer.Length();
        _hits.Clear();

        // With the player on the viewpoint nothing lies between them.
        if (rayDistance > 1e-5f)
        {
            var physics = Runtime.Physics;
            physics.CastRay(viewpoint, towardsPlayer, rayDistance, _hits, layerMask);
            if (detectFromInsideCollider)
            {
                physics.CastRay(target, -towardsPlayer, rayDistance, _hits, layerMask);
            }
        }

        _current.Clear();
        foreach (var hit in _hits)
        {
            FadeOutMaterialsOf(hit.SceneObject);
        }

        _fadingIn.Clear();
        foreach (var material in fadedOut)
        {
            if (!_current.Contains(material))
            {
                StartFade(material, fadeOut: false);
                _fadingIn.Add(material);
            }
        }

        foreach (var material in _fadingIn)
        {
            fadedOut.Remove(material);
        }
    }

    private void FadeOutMaterialsOf(SceneObject hit)
    {
        _meshRenderers.Clear();
        CollectRenderers(hit, _meshRenderers);
        if (_meshRenderers.Count > 0)
        {
            foreach (var renderer in _meshRenderers)
            {
                FadeOutMaterialsOf(renderer);
            }

            return;
        }

        if (!allowSkinnedMeshRenderes)
        {
            return;
        }

        _skinnedRenderers.Clear();
        CollectRenderers(hit, _skinnedRenderers);
        foreach (var renderer in _skinnedRenderers)
        {
            FadeOutMaterialsOf(renderer);
        }
    }

    private void CollectRenderers<T>(SceneObject hit, List<T> found) where T : Renderer
    {
        switch (meshDetectionType)
        {
            case MeshDetectionType.UseAllMeshRenderers:
                hit.GetComponents(found);
                break;
            case MeshDetectionType.UseAllMeshRenderersAlsoInChildren:
                hit.GetComponentsInChildren(found);
                break;
            default:
                if ((hit.GetComponent<T>() ?? hit.GetComponentInParent<T>() ?? hit.GetComponentInChildren<T>()) is { } one)
                {
                    found.Add(one);
                }

                break;
        }
    }

    private void FadeOutMaterialsOf(Renderer renderer)
    {
        // Fading in and out would undo its scenery merge each time.
        if (renderer is MeshRenderer mesh)
        {
            mesh.Mergeable = false;
        }

        // A renderer without materials draws its shader's defaults: give it its own to fade.
        if (renderer.MaterialCount == 0)
        {
            FadeOut(renderer.Material);
            return;
        }

        foreach (var material in renderer.Materials)
        {
            FadeOut(material);
        }
    }

    private void FadeOut(Material material)
    {
        if (!fadedOut.Contains(material))
        {
            fadedOut.Add(material);
            StartFade(material, fadeOut: true);
        }

        _current.Add(material);
    }

    private bool CanScan([NotNullWhen(true)] out Transform? player)
    {
        player = playerTransform;
        if (player is { SceneObject.IsDestroyed: false }
            && double.IsFinite(time) && time >= 0.0
            && minimalOpacity is >= 0f and <= 1f
            && meshDetectionType is >= MeshDetectionType.UseAllMeshRenderers and <= MeshDetectionType.UseOneMeshRenderer)
        {
            _faultReported = false;
            return true;
        }

        // Once until it is put right, not once per physics step.
        if (!_faultReported)
        {
            _faultReported = true;
            Runtime.Log.Error($"The occluder fade on '{Name}' {DescribeFault()}; it fades nothing until that is put right.");
        }

        return false;
    }

    private string DescribeFault()
    {
        if (playerTransform is not { SceneObject.IsDestroyed: false })
        {
            return "has no player transform to keep in view";
        }

        if (!double.IsFinite(time) || time < 0.0)
        {
            return $"has a fade time of {time} s, which must be finite and at least 0";
        }

        return minimalOpacity is >= 0f and <= 1f
            ? $"has an unknown mesh detection type {(int)meshDetectionType}"
            : $"has a minimal opacity of {minimalOpacity}, which must lie between 0 and 1";
    }
}
