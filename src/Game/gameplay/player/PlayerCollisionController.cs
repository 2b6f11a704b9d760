/*
 * Routes contacts of the rocket's body to the PlayerComponents aggregate, which carries out the
 * outcome. Init, called while the aggregate sets itself up, finds the InteractiveCallback that
 * raises the contacts. OnEnable subscribes only if Init has already run, and OnDisable
 * unsubscribes.
 */
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Tarvic.Core;

/// <summary>Sorts the contacts of the rocket's body: an enemy is a hit, an "Obstacle" ends the level, anything else is ignored.</summary>
public sealed class PlayerCollisionController : Component, IInitable
{
    public const string ObstacleTag = "Obstacle";

    private readonly Action<Collision> _onBodyCollisionEnter;
    private PlayerComponents? _playerComponents;
    private InteractiveCallback? _callback;

    /// <summary>
    /// One delegate serves every subscribe and unsubscribe, so toggling the component allocates no
    /// new one.
    /// </summary>
    public PlayerCollisionController() => _onBodyCollisionEnter = OnBodyCollisionEnter;

    public void Init(PlayerComponents playerComponents)
    {
        _playerComponents = playerComponents;
        // Inactive children count too, so a hidden body is still found; a missing callback aborts
        // the rocket's setup.
        _callback = SceneObject.GetComponentInChildren<InteractiveCallback>(includeInactive: true) ?? throw new InvalidOperationException(
            $"The rocket's collision controller on '{Name}' needs an InteractiveCallback on the rocket body.");
    }

    protected override void OnEnable()
    {
        if (_callback is not null)
        {
            _callback.onCollisionEnter += _onBodyCollisionEnter;
        }
    }

    protected override void OnDisable()
    {
        if (_callback is not null)
        {
            _callback.onCollisionEnter -= _onBodyCollisionEnter;
        }
    }

    private void OnBodyCollisionEnter(Collision collision)
    {
        if (_playerComponents is not { } player)
        {
            return;
        }

        var other = collision.OtherObject;
        // Checked before the tag, so an enemy tagged "Obstacle" still counts as a hit.
        if (other.GetComponent<EnemyBehaviour>() is { } enemy)
        {
            player.OnEnemyHit(enemy);
        }
        else if (other.Tag == ObstacleTag)
        {
            // Repeated contacts are harmless: StopMoveLose returns at once when an ending already
            // runs.
            player.StopMoveLose(other);
        }
    }
}
