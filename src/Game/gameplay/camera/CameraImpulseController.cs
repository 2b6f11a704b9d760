using System.Numerics;
using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Turns the effects manager's camera-shake requests into impulses of the camera rig, one shake
/// signal per strength, each generated at the main camera so it is heard at full strength there.
/// It listens only while enabled, and only when its source and all three signals are set.
/// </summary>
public sealed class CameraImpulseController : Component
{
    public ImpulseSource? impulseSource;

    public ShakeSignal? lightSignal;

    public ShakeSignal? mediumSignal;

    public ShakeSignal? heavySignal;

    /// <summary>The punch: one slow, strong swing along the view that dies out quickly.</summary>
    public ShakeSignal punchSignal = new() { Amplitude = 0.9f, RotationAmplitude = 0.6f, Frequency = 1.6f, Duration = 0.3f, Decay = 1.5f };

    private readonly Action<EffectsManager.CameraImpulseType> _generateImpulse;
    private readonly Action _generatePunch;
    private Camera? _mainCamera;
    private bool _listening;

    public CameraImpulseController()
    {
        _generateImpulse = GenerateImpulse;
        _generatePunch = GeneratePunch;
    }

    public ImpulseSource? ImpulseSource => impulseSource;

    /// <summary>
    /// One shake: the source takes the signal of <paramref name="impulseType"/> (any other
    /// value keeps the last one used) and emits it at the main camera with its default velocity.
    /// </summary>
    public void GenerateImpulse(EffectsManager.CameraImpulseType impulseType)
    {
        var source = impulseSource ?? throw Unset(nameof(impulseSource));
        var signal = impulseType switch
        {
            EffectsManager.CameraImpulseType.Light => lightSignal,
            EffectsManager.CameraImpulseType.Medium => mediumSignal,
            EffectsManager.CameraImpulseType.Heavy => heavySignal,
            _ => null,
        };
        if (signal is not null)
        {
            source.Signal = signal;
        }

        source.GenerateImpulse(MainCameraPosition(source), source.DefaultVelocity);
    }

    /// <summary>
    /// One punch: the punch signal emitted at the main camera along its view, so the camera
    /// lunges towards what it looks at (or away) and settles. The signal of the shakes stays as it was.
    /// </summary>
    public void GeneratePunch()
    {
        var source = impulseSource ?? throw Unset(nameof(impulseSource));
        var shake = source.Signal;
        source.Signal = punchSignal;
        var at = MainCameraPosition(source);
        var along = _mainCamera?.Transform.Forward ?? source.DefaultVelocity;
        source.GenerateImpulse(at, along);
        source.Signal = shake;
    }

    protected override void OnEnable()
    {
        _mainCamera = Runtime.Service<CameraRegistry>().Main;
        var missing = impulseSource is null ? nameof(impulseSource)
            : lightSignal is null ? nameof(lightSignal)
            : mediumSignal is null ? nameof(mediumSignal)
            : heavySignal is null ? nameof(heavySignal)
            : null;
        if (missing is not null)
        {
            Runtime.Log.Error($"The camera impulse controller on '{Name}' has no {missing} set, so it does not shake the camera.");
            return;
        }

        EffectsManager.OnCameraShake += _generateImpulse;
        EffectsManager.OnCameraPunch += _generatePunch;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (_listening)
        {
            EffectsManager.OnCameraShake -= _generateImpulse;
            EffectsManager.OnCameraPunch -= _generatePunch;
            _listening = false;
        }
    }

    // The camera taken on enable may have gone with its scene since: look again, and with none
    // at all shake from the source's own place.
    private Vector3 MainCameraPosition(ImpulseSource source)
    {
        if (_mainCamera is not { IsActiveAndEnabled: true })
        {
            _mainCamera = Runtime.Service<CameraRegistry>().Main;
        }

        return _mainCamera?.Transform.Position ?? source.Transform.Position;
    }

    private InvalidOperationException Unset(string field) =>
        new($"The camera impulse controller on '{Name}' has no {field} set.");
}
