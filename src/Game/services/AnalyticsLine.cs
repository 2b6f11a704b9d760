/// <summary>The field names of one line of the analytics file, shared by its writer and its readers.</summary>
public static class AnalyticsLine
{
    public const string Session = "session";
    public const string Sequence = "seq";
    public const string At = "at";
    public const string Event = "event";
    public const string Parameters = "params";
}
