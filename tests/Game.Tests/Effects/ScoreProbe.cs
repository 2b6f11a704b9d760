using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>Listens to the score manager from its own enabling on, which in a main scene's extra content comes before the manager wakes.</summary>
internal sealed class ScoreProbe : Component
{
    private ScoreManager? _scoreManager;

    public List<string> Heard { get; } = [];

    [Inject]
    public void Construct(ScoreManager scoreManager) => _scoreManager = scoreManager;

    protected override void OnEnable()
    {
        var manager = _scoreManager!;
        manager.OnScoreChange += () => Heard.Add($"Score {manager.Score}");
        manager.OnBestScoreChange += () => Heard.Add($"Best {manager.BestScore}");
    }
}
