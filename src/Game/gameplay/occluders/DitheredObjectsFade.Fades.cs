using System.Collections;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Routines;

namespace Tarvic.GameplayComponents;

/// <summary>
/// The fades: one routine per material, on this component's object, stepping "_Opacity" by
/// <see cref="Step"/> and spreading the steps of a full fade over <see cref="time"/> seconds of
/// scaled time (each step lasts at least a frame). A material has one fade at a time: a new one
/// stops the running one and goes on from where it stood, so a material that leaves the line
/// of sight and comes back mid-fade turns round smoothly instead of flickering between two.
/// </summary>
public sealed partial class DitheredObjectsFade
{
    // Opacity steps of a float land near their end, not on it; a step closer than this counts as there.
    private const float END_TOLERANCE = 1e-4f;

    private readonly Dictionary<Material, Routine> _fades = [];

    private void StartFade(Material material, bool fadeOut)
    {
        if (_fades.Remove(material, out var running))
        {
            StopRoutine(running);
        }

        var from = material.TryGetFloat(Material.OpacityId, out var opacity) ? Math.Clamp(opacity, minimalOpacity, 1f) : 1f;
        var routine = StartRoutine(fadeOut ? FadeOutRoutine(material, from) : FadeInRoutine(material, from));
        if (!routine.IsDone)
        {
            _fades[material] = routine;
        }
    }

    private IEnumerator FadeOutRoutine(Material material, float from)
    {
        var wait = StepWait();
        var step = Step;
        var floor = minimalOpacity;
        var opacity = from;
        while (opacity > floor + END_TOLERANCE)
        {
            opacity = MathF.Max(opacity - step, floor);
            material.SetFloat(Material.OpacityId, opacity);
            yield return wait;
        }

        material.SetFloat(Material.OpacityId, floor);
        _fades.Remove(material);
    }

    private IEnumerator FadeInRoutine(Material material, float from)
    {
        var wait = StepWait();
        var step = Step;
        var opacity = from;
        while (opacity < 1f - END_TOLERANCE)
        {
            opacity = MathF.Min(opacity + step, 1f);
            material.SetFloat(Material.OpacityId, opacity);
            yield return wait;
        }

        material.SetFloat(Material.OpacityId, 1f);
        _fades.Remove(material);
    }

    // (1 - minimalOpacity) / step steps make a full fade of `time` seconds.
    private WaitSeconds StepWait() => new((float)(time / ((1.0 - minimalOpacity) / Step)));
}
