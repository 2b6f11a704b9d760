using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Routines;

namespace Tarvic.GameplayComponents;

/// <summary>
/// The fades: one routine per material, on this component's object, stepping "_Opacity" by
/// <see cref="Step"/> and spreading the steps of a full fade over <see cref="time"/> seconds of
/// scaled time (each step lasts at least a frame). A material has one fade at a time: a new one
/// stops the running one and goes on from where it stood, so a material that leaves the line
/// of sight and comes back mid-fade turns round smoothly instead of flickering between two.
/// The fades and their routines are made when the component is first enabled, and reused.
/// </summary>
public sealed partial class DitheredObjectsFade
{
    // Fades made ahead: more materials fading at once than this make more, once.
    private const int PreparedFades = 8;

    private readonly Dictionary<Material, OpacityFade> _fades = new(PreparedFades);
    private readonly Stack<OpacityFade> _idleFades = new(PreparedFades);
    private readonly Action<OpacityFade> _onFadeEnded;
    private WaitSeconds? _stepWait;
    private bool _fadesPrepared;

    public DitheredObjectsFade() => _onFadeEnded = OnFadeEnded;

    private void PrepareFades()
    {
        if (_fadesPrepared)
        {
            return;
        }

        _fadesPrepared = true;
        _stepWait = StepWait();
        for (var i = 0; i < PreparedFades; i++)
        {
            _idleFades.Push(NewFade());
        }
    }

    private void StartFade(Material material, bool fadeOut)
    {
        if (_fades.Remove(material, out var fade))
        {
            StopRoutine(fade.Routine);
        }
        else
        {
            fade = _idleFades.Count > 0 ? _idleFades.Pop() : NewFade();
        }

        var from = material.TryGetFloat(Material.OpacityId, out var opacity) ? Math.Clamp(opacity, minimalOpacity, 1f) : 1f;
        var end = fadeOut ? minimalOpacity : 1f;
        Runtime.Routines.Restart(fade.Routine, fade.Aim(material, from, end, fadeOut, Step, StepWait()));
        if (!fade.Routine.IsDone)
        {
            _fades[material] = fade;
        }
    }

    private OpacityFade NewFade() => new(RoutineScheduler.Prepare(this), _onFadeEnded);

    // Called from the fade's last step, before its routine counts as done.
    private void OnFadeEnded(OpacityFade fade)
    {
        _fades.Remove(fade.Material);
        _idleFades.Push(fade);
    }

    // (1 - minimalOpacity) / step steps make a full fade of `time` seconds; the wait is kept while they hold.
    private WaitSeconds StepWait()
    {
        var seconds = (float)(time / ((1.0 - minimalOpacity) / Step));
        if (_stepWait is not { } wait || !wait.Seconds.Equals(seconds))
        {
            _stepWait = wait = new WaitSeconds(seconds);
        }

        return wait;
    }
}
