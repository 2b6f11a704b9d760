/// <summary>A line of the analytics file that was skipped, where it is and why.</summary>
public readonly record struct DamagedLine(string File, int LineNumber, string Reason)
{
    public override string ToString() => $"{Path.GetFileName(File)} line {LineNumber}: {Reason}";
}
