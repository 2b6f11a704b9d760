using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Aerowatch;

/// <summary>
/// Reads option and argument values with a message that names the option and what it takes, so a
/// bad value is one line and exit code 2 instead of a conversion fault inside the parser.
/// </summary>
internal static class OptionParsing
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> WholeNumber(string name, int min, int max, int defaultValue, string description) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => defaultValue,
        CustomParser = result => ReadWholeNumber(result, name, min, max) ?? defaultValue,
    };

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, decimal point as in "0.5".</summary>
    public static Option<float> Number(string name, float min, float max, float defaultValue, string description) => new(name)
    {
        Description = description,
        DefaultValueFactory = _ => defaultValue,
        CustomParser = result => ReadNumber(result, name, min, max) ?? defaultValue,
    };

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, or nothing when the option is absent.</summary>
    public static Option<int?> OptionalWholeNumber(string name, int min, int max, string description) => new(name)
    {
        Description = description,
        CustomParser = result => ReadWholeNumber(result, name, min, max),
    };

    /// <summary>A folder path; whether the folder exists is the command's to judge.</summary>
    public static Option<DirectoryInfo?> Folder(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => ReadPath(result, name, "a folder", static path => new DirectoryInfo(path)),
    };

    /// <summary>A file path.</summary>
    public static Option<FileInfo> File(string name, string description) => new(name)
    {
        Description = description,
        Required = true,
        CustomParser = result => ReadPath(result, name, "a file", static path => new FileInfo(path)),
    };

    /// <summary>A file path that may be left out.</summary>
    public static Option<FileInfo?> OptionalFile(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => ReadPath(result, name, "a file", static path => new FileInfo(path)),
    };

    /// <summary>A file path given as the command's argument.</summary>
    public static Argument<FileInfo> FileArgument(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => ReadPath(result, name, "a file", static path => new FileInfo(path))!,
    };

    /// <summary>A folder path given as the command's argument.</summary>
    public static Argument<DirectoryInfo?> FolderArgument(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => ReadPath(result, name, "a folder", static path => new DirectoryInfo(path)),
    };

    /// <summary>One of an enumeration's names, written in lower case.</summary>
    public static Option<T> Choice<T>(string name, T defaultValue, string description)
        where T : struct, Enum => new(name)
        {
            Description = description,
            DefaultValueFactory = _ => defaultValue,
            CustomParser = result =>
            {
                var text = Single(result);
                if (Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase)) is { } known)
                {
                    return Enum.Parse<T>(known);
                }

                var names = string.Join(", ", Enum.GetNames<T>().Select(static n => n.ToLowerInvariant()));
                result.AddError($"{name} takes one of {names}, not {Quoted(text)}.");
                return defaultValue;
            },
        };

    private static int? ReadWholeNumber(ArgumentResult result, string name, int min, int max)
    {
        var text = Single(result);
        if (text is not null
            && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            && number >= min && number <= max)
        {
            return (int)number;
        }

        result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} takes a whole number from {min} to {max}, not {Quoted(text)}."));
        return null;
    }

    private static float? ReadNumber(ArgumentResult result, string name, float min, float max)
    {
        var text = Single(result);
        if (text is not null
            && float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            && number >= min && number <= max)
        {
            return number;
        }

        result.AddError(string.Create(CultureInfo.InvariantCulture, $"{name} takes a number from {min} to {max}, not {Quoted(text)}."));
        return null;
    }

    private static T? ReadPath<T>(ArgumentResult result, string name, string what, Func<string, T> make)
        where T : class
    {
        var text = Single(result);
        if (string.IsNullOrWhiteSpace(text) || text.Contains('\0', StringComparison.Ordinal))
        {
            result.AddError($"{name} takes the path of {what}, not {Quoted(text)}.");
            return null;
        }

        try
        {
            return make(text);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            result.AddError($"{name} takes the path of {what}; {Quoted(text)} is not one ({e.Message})");
            return null;
        }
    }

    private static string? Single(ArgumentResult result) => result.Tokens.Count == 1 ? result.Tokens[0].Value : null;

    private static string Quoted(string? text) => text is null ? "nothing" : $"'{text}'";
}
