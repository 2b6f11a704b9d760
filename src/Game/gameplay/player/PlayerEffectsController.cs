using Aerowatch.Engine.Animation;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Tweening;

/// <summary>The rocket's effects: launch smoke, wind streaks in flight, the explosion, and the shot animation.</summary>
public sealed class PlayerEffectsController : Component, IInitable
{
    public const string ShotTrigger = "Shot";

    private readonly int _shotHash = Animator.HashOf(ShotTrigger);
    private PlayerComponents? _playerComponents;
    private ReplayedDelay? _shot;

    public ParticleSystem? ExplodeFX { get; init; }

    public ParticleSystem? LaunchFX { get; init; }

    public ParticleSystem? WindFX { get; init; }

    /// <summary>The launch animation, with a trigger named "Shot".</summary>
    public Animator? Animator { get; init; }

    /// <summary>Seconds from the launch order to the shot trigger.</summary>
    public float ShotAnimationOffset { get; init; } = 0.5f;

    public void Init(PlayerComponents playerComponents)
    {
        _playerComponents = playerComponents;
        _shot = ShotDelay()?.Prepare(ShotAnimationOffset);

        // Stopping a still system changes nothing; the first stop readies the engine's stop call, which the hit then replays.
        if (WindFX is { IsPlaying: false, IsEmitting: false } wind)
        {
            wind.Stop();
        }
    }

    /// <summary>The smoke stays at the launch site when the rocket leaves it.</summary>
    public void PlayLaunchEffect()
    {
        if (LaunchFX is { } launch)
        {
            launch.Transform.SetParent(Transform.Parent, keepWorldPlacement: true);
            launch.Play();
        }
    }

    /// <summary>The explosion moves to the rocket root, so hiding the body does not hide it.</summary>
    public void PlayExplodeFX()
    {
        if (ExplodeFX is { } explosion)
        {
            explosion.Transform.SetParent(Transform, keepWorldPlacement: true);
            Fireball.PlayFitted(explosion);
        }
    }

    public void PlayWindEffect() => WindFX?.Play();

    public void StopWindEffect() => WindFX?.Stop();

    public void PlayShotAnimation()
    {
        // Made by Init; an effects controller used before it makes its delay now.
        (_shot ??= ShotDelay())?.Play(ShotAnimationOffset);
    }

    private ReplayedDelay? ShotDelay() =>
        Animator is { } animator ? new ReplayedDelay(Runtime.Tweens, () => animator.SetTrigger(_shotHash), this) : null;
}
