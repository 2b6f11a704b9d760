/// <summary>
/// One level played by each balance player over the same seeds. The level needs its player
/// when the never-steering player wins no seed and the bot wins every one.
/// </summary>
public sealed record LevelBalance(int Level, string Scene, IReadOnlyList<PlayerBalance> Players)
{
    public PlayerBalance Of(BalancePlayer player) => Players.Single(p => p.Player == player);

    /// <summary>How hard the level is without skill: the share of random steerers' plays lost.</summary>
    public double RandomSteererLossRate => Of(BalancePlayer.RandomSteerer).LossRate;

    /// <summary>How much steering the level asks of skill: the bot's mean corrections per play.</summary>
    public double BotMeanCorrections => Of(BalancePlayer.Bot).MeanCorrections;

    /// <summary>What is wrong with the level, one line each; empty when it needs its player.</summary>
    public IReadOnlyList<string> Faults
    {
        get
        {
            var faults = new List<string>();
            var idle = Of(BalancePlayer.NeverSteering);
            if (idle.Wins > 0)
            {
                faults.Add($"level {Level} ({Scene}): the never-steering player won {idle.Wins} of {idle.Plays.Count} seeds");
            }

            var bot = Of(BalancePlayer.Bot);
            if (bot.Wins < bot.Plays.Count)
            {
                faults.Add($"level {Level} ({Scene}): the bot won only {bot.Wins} of {bot.Plays.Count} seeds");
            }

            return faults;
        }
    }

    /// <summary>Plays level <paramref name="level"/> with every balance player over seeds 0 to <paramref name="seeds"/> - 1.</summary>
    public static LevelBalance Measure(Aerowatch.Engine.Content.ContentCatalog content, int level, string scene, int seeds)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seeds, 1);
        var players = new List<PlayerBalance>();
        foreach (var player in Enum.GetValues<BalancePlayer>())
        {
            var plays = new List<TrialResult>(seeds);
            for (var seed = 0; seed < seeds; seed++)
            {
                plays.Add(LevelTrial.Play(content, level, player, seed));
            }

            players.Add(new PlayerBalance(player, plays));
        }

        return new LevelBalance(level, scene, players);
    }
}
