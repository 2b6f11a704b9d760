namespace Aerowatch;

/// <summary>
/// Something the command line names cannot be used (a data or content folder); the command says
/// so in one line and ends with <see cref="Program.UsageExitCode"/>.
/// </summary>
internal sealed class UsageException(string message, Exception? inner = null) : Exception(message, inner);
