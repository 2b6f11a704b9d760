/// <summary>
/// The keys of the texts a player reads, as the string tables of <c>content/strings/</c> hold
/// them; each key is in every table (see content/README.md for adding one).
/// </summary>
public static class TextKeys
{
    public const string Loading = "loading";
    public const string TapToStart = "ready.tapToStart";
    public const string DragToSteer = "hint.dragToSteer";
    public const string SteerAroundBlocks = "hint.steerAroundBlocks";
    public const string PauseTitle = "pause.title";
    public const string Resume = "pause.resume";

    /// <summary>"Level {0}": {0} is the level number.</summary>
    public const string ResultLevel = "result.level";
    public const string Complete = "result.complete";
    public const string Failed = "result.failed";
    public const string Continue = "result.continue";
    public const string Retry = "result.retry";
    public const string PraiseDouble = "praise.double";
    public const string PraiseTriple = "praise.triple";
    public const string LoadErrorTitle = "loadError.title";
}
