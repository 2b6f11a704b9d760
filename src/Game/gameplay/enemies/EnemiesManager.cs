using Aerowatch.Engine.Scenes;

/// <summary>The level's enemy aircraft, in a fixed order, and the rocket's questions about them.</summary>
public sealed class EnemiesManager : Component
{
    private List<EnemyBehaviour> _enemies = [];

    /// <summary>The relative path position an enemy is moved to when the loss is shown.</summary>
    public float TeleportPosition { get; init; } = 0.95f;

    public IReadOnlyList<EnemyBehaviour> Enemies => _enemies;

    /// <summary>An authoring step: every aircraft of the scene, in hierarchy order.</summary>
    public void CollectEnemies()
    {
        _enemies = [];
        foreach (var root in SceneObject.Scene!.RootObjects)
        {
            root.GetComponentsInChildren(_enemies, includeInactive: true);
        }
    }

    public bool IsAllEnemiesDead()
    {
        foreach (var enemy in _enemies)
        {
            if (!enemy.IsDeath)
            {
                return false;
            }
        }

        return true;
    }

    public void StopEnemies()
    {
        foreach (var enemy in _enemies)
        {
            if (!enemy.IsDeath)
            {
                enemy.Stop();
            }
        }
    }

    public void TeleportEnemy() => FirstLive()?.Teleport(TeleportPosition);

    public void ResumeEnemy() => FirstLive()?.Resume();

    private EnemyBehaviour? FirstLive()
    {
        foreach (var enemy in _enemies)
        {
            if (!enemy.IsDeath)
            {
                return enemy;
            }
        }

        return null;
    }
}
