using System.CommandLine;
using System.Text.Json;
using Aerowatch.Engine.Desktop;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>Options and output shared by the commands.</summary>
internal static class CommonOptions
{
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
    };

    public static Option<bool> JsonOutput() => new("--json") { Description = "Print the result as JSON on standard output." };

    /// <summary><c>--size WxH</c>, the window's size in pixels.</summary>
    public static Option<string?> WindowSize()
    {
        var option = new Option<string?>("--size") { Description = "Window size in pixels, e.g. 540x960." };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && !WindowOptions.TryParseSize(text, out _, out _))
            {
                result.AddError($"--size takes WIDTHxHEIGHT with each side from 100 to 8192, not '{text}'.");
            }
        });
        return option;
    }

    public static (int Width, int Height) ParseSize(string? text) =>
        text is not null && WindowOptions.TryParseSize(text, out var width, out var height)
            ? (width, height)
            : (WindowOptions.DefaultWidth, WindowOptions.DefaultHeight);

    /// <summary><c>--render-scale S</c>: the 3D view's resolution as a fraction of the window's; the UI stays at full resolution.</summary>
    public static Option<float> RenderScale() => OptionParsing.Number(
        "--render-scale",
        WindowOptions.MinRenderScale,
        1f,
        1f,
        $"Draw the 3D view at this fraction of the window's resolution ({WindowOptions.MinRenderScale} to 1) and scale it up; the UI stays sharp.");

    /// <summary><c>--level N</c>: start at level N (the save keeps it).</summary>
    public static Option<int?> Level() => OptionParsing.OptionalWholeNumber(
        "--level", LevelTracker.DEFAULT_LEVEL, LevelTracker.MaxLevel, $"Start at this level number (1 to {LevelTracker.MaxLevel}).");

    /// <summary><c>--frames N</c>: how many frames a run lasts.</summary>
    public static Option<int> Frames(int defaultValue, string description) =>
        OptionParsing.WholeNumber("--frames", 1, int.MaxValue, defaultValue, description);

    /// <summary><c>--shadow-map</c>: the main light casts real shadows through a shadow map.</summary>
    public static Option<bool> ShadowMap() =>
        new("--shadow-map") { Description = "Let the sun cast real shadows through a 1024 x 1024 shadow map (costs a second drawing of the meshes)." };

    /// <summary>Turns the shadow map on for <paramref name="runtime"/> when <paramref name="on"/>; the game's levels leave it as set.</summary>
    public static void ApplyShadowMap(Engine.Runtime runtime, bool on)
    {
        if (on)
        {
            runtime.Service<Engine.Rendering.RenderEnvironment>().ShadowMap.Enabled = true;
        }
    }

    /// <summary><c>--language CODE</c>: the language of the game's texts, as choosing it in the game would (the save keeps it).</summary>
    public static Option<string?> Language() => new("--language")
    {
        Description = "Show the game's texts in this language: the code of a table in the content's strings folder, such as en, de or es. The save keeps it.",
    };

    /// <summary>Stops the command when <paramref name="content"/> has no table for <paramref name="language"/>, naming the ones it has.</summary>
    /// <exception cref="UsageException">There is no such table.</exception>
    public static void CheckLanguage(Engine.Content.ContentCatalog content, string? language)
    {
        if (language is null || (SystemLanguage.CodeOf(language) == language && content.Exists($"{StringTables.Folder}/{language}.json")))
        {
            return;
        }

        string codes;
        try
        {
            codes = string.Join(", ", content.List(StringTables.Folder, ".json").Select(Path.GetFileNameWithoutExtension));
        }
        catch (Engine.Content.ContentException)
        {
            codes = "none";
        }

        throw new UsageException($"--language: no string table '{language}' in {content.RootFolder}/{StringTables.Folder}; the languages are {codes}.");
    }

    /// <summary><c>--mute</c>: the window never opens the audio device; the game runs silent.</summary>
    public static Option<bool> Mute() =>
        new("--mute") { Description = "Run silent: the audio device is never opened (no sound card needed, no driver lines on standard error)." };

    /// <summary><c>--author</c>: the window opens with the authoring view on (F3 toggles it).</summary>
    public static Option<bool> Author() =>
        new("--author") { Description = "Open with the authoring view on: colliders, names on hover and the side panel of objects (F3 toggles it, F4 freezes, F5 steps)." };

    /// <summary><c>--stats</c>: the frame stats overlay is on from the first frame.</summary>
    public static Option<bool> Stats() =>
        new("--stats") { Description = "Show the frame stats overlay from the start: frame times, fps, where the time goes, allocations, collections, objects (F2 toggles it)." };

    /// <summary><c>--autoplay</c>: a bot plays, touching the screen as a player would.</summary>
    public static Option<bool> Autoplay() => new("--autoplay") { Description = "Let a bot play: it starts levels, steers towards the aircraft and continues." };
}
