/// <summary>The three ways a balance check plays a level.</summary>
public enum BalancePlayer
{
    /// <summary>The bot, <see cref="AutoPlayer"/>: steers as a good player would.</summary>
    Bot,

    /// <summary><see cref="NeverSteeringPlayer"/>: taps to start and never drags.</summary>
    NeverSteering,

    /// <summary><see cref="RandomSteerer"/>: drags sideways at random.</summary>
    RandomSteerer,
}
