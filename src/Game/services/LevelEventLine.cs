/// <summary>One level event read back from the analytics file: a start, or a finish won or lost after <see cref="Seconds"/>.</summary>
public readonly record struct LevelEventLine(int Level, LevelEventLine.Kinds Kind, double Seconds)
{
    public enum Kinds
    {
        Start,
        Win,
        Loss,
    }

    public static LevelEventLine Start(int level) => new(level, Kinds.Start, 0d);

    public static LevelEventLine Win(int level, double seconds) => new(level, Kinds.Win, seconds);

    public static LevelEventLine Loss(int level, double seconds) => new(level, Kinds.Loss, seconds);
}
