using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

/// <summary>
/// The balance check on a generated candidate, run headless as <c>aerowatch balance</c> plays a
/// level: the bot must win it on every one of <see cref="Seeds"/> seeds and the never-steering
/// player lose it on the first. The trials boot a whole game, whose process-wide statics would
/// overwrite the running game's, so they run in a load context of their own, which has its own
/// copy of every static, on a worker thread when <c>onWorker</c> is set (a window), else on the
/// caller's (a headless run, whose frames must not race the check). Verdicts depend only on the content, the level
/// and the attempt, so each is kept for the rest of the process.
/// </summary>
public sealed class BalanceCandidateCheck(string contentRoot, bool onWorker = true) : ILevelCandidateCheck
{
    public const int Seeds = 8;

    private static readonly ConcurrentDictionary<(string Root, int Level, int Attempt), bool> Verdicts = new();
    private static readonly Lazy<MethodInfo> IsolatedVerdict = new(LoadIsolated);
    private static readonly Lock TrialGate = new();

    public bool RunsOnWorker => onWorker;

    public bool IsWinnable(int level, int attempt, LevelFile candidate) =>
        Verdicts.GetOrAdd((contentRoot, level, attempt), key =>
        {
            // One trial at a time: the isolated game's statics are shared by everything in its context.
            lock (TrialGate)
            {
                return (bool)IsolatedVerdict.Value.Invoke(null, [key.Root, key.Level, key.Attempt])!;
            }
        });

    /// <summary>The verdict itself, run inside the isolated context: the bot wins every seed, the never-steering player loses.</summary>
    public static bool Verdict(string contentRoot, int level, int attempt)
    {
        var content = new Aerowatch.Engine.Content.ContentCatalog(contentRoot);
        var pinned = new PinnedCandidate(attempt);
        for (var seed = 0; seed < Seeds; seed++)
        {
            if (!LevelTrial.Play(content, level, BalancePlayer.Bot, seed, check: pinned).IsWon)
            {
                return false;
            }
        }

        // Never steering misses every aircraft whatever the seed: one play shows it.
        return !LevelTrial.Play(content, level, BalancePlayer.NeverSteering, 0, check: pinned).IsWon;
    }

    private static MethodInfo LoadIsolated()
    {
        var context = new TrialContext();
        var game = context.LoadFromAssemblyPath(typeof(BalanceCandidateCheck).Assembly.Location);
        return game.GetType(nameof(BalanceCandidateCheck), throwOnError: true)!
            .GetMethod(nameof(Verdict), BindingFlags.Public | BindingFlags.Static)!;
    }

    /// <summary>Loads the game and the engine afresh beside the running ones; everything else is shared.</summary>
    private sealed class TrialContext() : AssemblyLoadContext("level trials")
    {
        private static readonly Assembly[] Isolated = [typeof(BalanceCandidateCheck).Assembly, typeof(Aerowatch.Engine.Runtime).Assembly];

        protected override Assembly? Load(AssemblyName assemblyName)
        {
            foreach (var assembly in Isolated)
            {
                if (assembly.GetName().Name == assemblyName.Name)
                {
                    return LoadFromAssemblyPath(assembly.Location);
                }
            }

            return null;
        }
    }
}
