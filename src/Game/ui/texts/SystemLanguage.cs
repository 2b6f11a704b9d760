using System.Globalization;

/// <summary>
/// The language the system asks for: the user interface culture's, or where that says nothing
/// (the invariant culture), the POSIX locale variables in their order of precedence.
/// </summary>
public static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The system's language names, most wanted first: culture names ("de-DE") or locales ("de_DE.UTF-8").</summary>
    public static IEnumerable<string?> Names()
    {
        yield return CultureInfo.CurrentUICulture.Name;
        foreach (var variable in LocaleVariables)
        {
            yield return Environment.GetEnvironmentVariable(variable);
        }
    }

    /// <summary>The first of <paramref name="names"/> that one of <paramref name="languages"/> speaks, else English.</summary>
    public static string Choose(IEnumerable<string?> names, IReadOnlyCollection<string> languages)
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(languages);
        foreach (var name in names)
        {
            if (CodeOf(name) is { } code)
            {
                return languages.Contains(code, StringComparer.Ordinal) ? code : StringTables.English;
            }
        }

        return StringTables.English;
    }

    /// <summary>The two-letter code of a culture or locale name ("es-MX" and "es_MX.UTF-8" are "es"); null for none, "C" or "POSIX".</summary>
    public static string? CodeOf(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        var end = name.AsSpan().IndexOfAny("-_.@");
        var language = (end < 0 ? name : name[..end]).ToLowerInvariant();
        return language.Length is 2 or 3 && language.All(char.IsAsciiLetterLower) ? language : null;
    }
}
