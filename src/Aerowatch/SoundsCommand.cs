/*
 * Renders the game's sound clips, writes each as a WAV file named after the clip and prints a line
 * of measurements for it. Run renders first, then makes the folder, then writes clip by clip, so a
 * failure part way leaves the earlier files in place. Make and Write turn file system errors into
 * a UsageException that names the --out folder, raised inside GameRun.Guard.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Aerowatch.Engine.Audio;
using Aerowatch.Engine.Desktop.Audio;
using Tarvic.Audio;

namespace Aerowatch;

/// <summary>
/// <c>aerowatch sounds --out DIR [--png]</c>: renders the game's sounds as at start and writes
/// each as a 16-bit mono WAV file, and with <c>--png</c> a picture of its waveform and spectrogram.
/// </summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var output = OptionParsing.Folder("--out", "The folder to write the WAV files (and pictures) into; made when missing.");
        // Being required is what lets the action below treat the folder as not null.
        output.Required = true;
        var pictures = new Option<bool>("--png") { Description = "Also draw each sound's waveform and spectrogram as a PNG." };
        var command = new Command("sounds", "Write every sound effect and the music loop as WAV files.") { output, pictures };
        command.SetAction(parse => GameRun.Guard(() => Run(parse.GetValue(output)!, parse.GetValue(pictures))));
        return command;
    }

    private static int Run(DirectoryInfo folder, bool pictures)
    {
        var timer = Stopwatch.StartNew();
        var clips = GameSounds.RenderAll();
        // Read before any file work, so the time printed at the end covers the rendering alone.
        var renderMilliseconds = timer.Elapsed.TotalMilliseconds;
        Make(folder);
        foreach (var clip in clips)
        {
            var wav = Path.Combine(folder.FullName, clip.Name + ".wav");
            Write(wav, clip);
            // The picture lies beside the sound: a clip named "boom" gives boom.wav and boom.png.
            // A failed export ends the command.
            if (pictures && !SoundPicture.Export(clip, Path.ChangeExtension(wav, ".png")))
            {
                throw new UsageException($"aerowatch sounds: --out '{folder.FullName}' takes no picture of '{clip.Name}'.");
            }

            // The invariant culture keeps the decimal point the same on every system.
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip.Name,-14} {clip.Seconds,6:0.000} s {clip.Samples.Length,8} samples  peak {clip.Peak():0.000}  rms {clip.Rms():0.000}  {wav}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clips.Length} sounds rendered in {renderMilliseconds:0.0} ms, as the game does at start"));
        return 0;
    }

    private static void Make(DirectoryInfo folder)
    {
        try
        {
            // Does nothing when the folder already exists, and throws an IOException when a file
            // has that path.
            folder.Create();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"aerowatch sounds: --out '{folder.FullName}' cannot be made a folder ({e.Message})", e);
        }
    }

    private static void Write(string path, SoundClip clip)
    {
        try
        {
            // Replaces an existing file. The stream is closed inside the try block, so an error in
            // the last flush is caught as well.
            using var file = File.Create(path);
            WaveFile.Write(file, clip);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"aerowatch sounds: --out '{Path.GetDirectoryName(path)}' cannot be written into ({e.Message})", e);
        }
    }
}
